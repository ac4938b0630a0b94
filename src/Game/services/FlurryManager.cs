using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>The analytics front end: every event is three strings handed to the host through the bridge.</summary>
public sealed class FlurryManager
{
    public const string LEVEL = "LEVEL";
    public const string QUESTION = "QUESTION";
    public const string UI = "UI";
    public const string ROLE = "ROLE";
    public const string AD = "AD";
    public const string PHONE = "PHONE";
    public const string UPGRADE = "UPGRADE";
    public const string GUIDE = "GUIDE";

    public static FlurryManager Instance => World.Require().Singletons.Get(static _ => new FlurryManager());

    public void Log(string string0, string string1, string string2) => Platform.FlurryLogEventMap(string0, string1, string2);

    /// <summary>The category doubles as the event name.</summary>
    public void Log(string string0, string string1) => Log(string0, string0, string1);
}
