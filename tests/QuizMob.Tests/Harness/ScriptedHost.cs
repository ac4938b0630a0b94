using QuizMob.Engine.Core;
using QuizMob.Engine.Host;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Harness;

/// <summary>
/// A host activity whose answers the test decides: it records every call by name, answers the
/// readiness questions from its flags and delivers the host's callbacks when told to.
/// </summary>
public sealed class ScriptedHost : IHostActivity
{
    public List<(string Method, object[] Args)> Calls { get; } = new();

    public bool VideoReady { get; set; } = true;

    public bool InterstitialReady { get; set; }

    /// <summary>The analytics events the game sent, as (title, name, value).</summary>
    public IEnumerable<(string Title, string Name, string Value)> Events =>
        Calls.Where(c => c.Method == "flurryLogEventMap").Select(c => ((string)c.Args[0], (string)c.Args[1], (string)c.Args[2]));

    public void Call(string method, params object[] args) => Calls.Add((method, args));

    public bool CallBool(string method, params object[] args)
    {
        Calls.Add((method, args));
        return method switch
        {
            "internalIsVideoAdsReady" => VideoReady,
            "hasInterstitialAdsReady" => InterstitialReady,
            _ => false,
        };
    }

    public int CountOf(string method) => Calls.Count(c => c.Method == method);

    public static void Deliver(World world, string callback, string argument = "rewarded") =>
        world.SendMessage(Platform.ObjectName, callback, argument);

    public override string ToString() => "ScriptedHost";
}
