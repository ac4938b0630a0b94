namespace QuizMob.Engine.Host;

/// <summary>A callback from the host, waiting for the next frame.</summary>
internal readonly record struct HostMessage(string ObjectName, string Method, string? Argument);
