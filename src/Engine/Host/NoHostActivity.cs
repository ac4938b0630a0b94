namespace QuizMob.Engine.Host;

/// <summary>The host of a build that runs with none: every call is ignored and every question answers false.</summary>
public sealed class NoHostActivity : IHostActivity
{
    public static readonly NoHostActivity Instance = new();

    public void Call(string method, params object[] args)
    {
    }

    public bool CallBool(string method, params object[] args) => false;
}
