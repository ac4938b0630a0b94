using System.Drawing;
using System.Numerics;
using System.Text.Json;
using QuizMob.Desktop;
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Game.Services;
using QuizMob.Tests.Engine.Settings;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Desktop;

/// <summary>
/// A world with the game's real bridge and the desktop host behind it, stepped as the window
/// does: the host first, then the world, 1/60 s at a time. The analytics go to a folder of the
/// test's own, stamped by a clock the test moves.
/// </summary>
internal sealed class HostFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="content">Whether the world reads the shipped content folder (the question bank of the breaks' facts).</param>
    public HostFixture(AdsMode ads, bool content = false)
    {
        Game = new HeadlessGame(content: content ? FileContentSource.FindDefault() : null);
        Analytics = AnalyticsLog.Open(_folder.Path, Game.World.Log, Time);
        Host = new DesktopHostActivity(Game.World, ads, Analytics);
        World.Host = Host;
        var bridge = World.CreateObject(Platform.ObjectName);
        bridge.AddComponent<Platform>();
        Callbacks = bridge.AddComponent<CallbackRecorder>();
    }

    public HeadlessGame Game { get; }

    public World World => Game.World;

    public DesktopHostActivity Host { get; }

    public AnalyticsLog Analytics { get; }

    public ManualTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 23, 9, 30, 0, TimeSpan.Zero));

    /// <summary>Every host callback the bridge received, in order.</summary>
    public CallbackRecorder Callbacks { get; }

    public void Step(float seconds)
    {
        int frames = (int)MathF.Ceiling((seconds * 60f) - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            Host.Update(HeadlessGame.FrameTime);
            World.Tick(HeadlessGame.FrameTime);
        }
    }

    /// <summary>Presses and releases at the middle of a host rectangle, then lets a frame deliver what it caused.</summary>
    public void Click(RectangleF button)
    {
        var centre = new Vector2(button.X + (button.Width / 2f), button.Y + (button.Height / 2f));
        Host.HandlePointerDown(centre);
        Host.HandlePointerUp(centre);
        Step(HeadlessGame.FrameTime);
    }

    /// <summary>The analytics file read back: one parsed object per line.</summary>
    public List<JsonElement> SavedEvents()
    {
        var lines = File.ReadAllLines(Analytics.FilePath);
        var events = new List<JsonElement>(lines.Length);
        foreach (string line in lines)
        {
            using var document = JsonDocument.Parse(line);
            events.Add(document.RootElement.Clone());
        }

        return events;
    }

    public List<(string Title, string Name, string Value)> SavedTriples() =>
        SavedEvents().Select(e => (e.GetProperty("title").GetString()!, e.GetProperty("name").GetString()!, e.GetProperty("value").GetString()!)).ToList();

    public void Dispose()
    {
        Analytics.Dispose();
        _folder.Dispose();
    }
}
