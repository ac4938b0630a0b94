/*
 * Checks messages addressed by object name and method name, as a host platform sends them.
 * World.SendMessage may be called from other threads and only queues; the next frame delivers on
 * the main thread, before the updates. Receiver stands in for the platform object and notes what
 * came, on which thread and whether an Update had already seen messages.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Core;

public class HostMessageTests
{
    [Fact]
    public void Messages_sent_from_other_threads_arrive_on_the_main_thread_at_the_start_of_the_next_frame()
    {
        var game = new HeadlessGame();
        var bridge = game.World.CreateObject("Platform").AddComponent<Receiver>();
        game.StepFrames(1);
        int mainThread = Environment.CurrentManagedThreadId;

        var senders = Enumerable.Range(0, 4)
            .Select(t => new Thread(() =>
            {
                for (int i = 0; i < 50; i++)
                {
                    game.World.SendMessage("Platform", nameof(Platform.VideoAdsClosedCallBack), $"{t}:{i}");
                }
            }))
            .ToList();
        senders.ForEach(s => s.Start());
        senders.ForEach(s => s.Join());
        // With the senders joined, all 200 messages have been sent, yet none may be delivered
        // until a frame runs.
        Assert.Empty(bridge.Received);

        game.StepFrames(1);

        Assert.Equal(200, bridge.Received.Count);
        Assert.All(bridge.Threads, id => Assert.Equal(mainThread, id));
        Assert.Equal(200, bridge.ReceivedBeforeUpdate);
        for (int t = 0; t < 4; t++)
        {
            var fromSender = bridge.Received.Where(r => r.StartsWith($"{t}:", StringComparison.Ordinal)).ToList();
            // Order is promised within one sender only; how the four senders interleave is left
            // open.
            Assert.Equal(Enumerable.Range(0, 50).Select(i => $"{t}:{i}"), fromSender);
        }
    }

    [Fact]
    public void A_message_for_a_missing_object_or_operation_is_logged_not_thrown()
    {
        var game = new HeadlessGame();
        game.World.CreateObject("Platform").AddComponent<Receiver>();

        game.World.SendMessage("Nobody", nameof(Platform.VideoAdsClosedCallBack), "x");
        game.World.SendMessage("Platform", "NoSuchCallBack", "x");
        // Delivery, and with it the lookup of object and method, happens in this frame, so the
        // warnings are checked after it.
        game.StepFrames(1);

        Assert.True(game.Log.Contains(LogLevel.Warning, "Nobody"));
        Assert.True(game.Log.Contains(LogLevel.Warning, "NoSuchCallBack"));
    }

    [Fact]
    public void Send_message_reaches_operations_without_an_argument()
    {
        var game = new HeadlessGame();
        var receiver = game.World.CreateObject("Platform").AddComponent<Receiver>();

        // Sent through the object itself, the message is delivered at once, and the result tells
        // whether a method took it. Ping is private and takes no argument.
        Assert.True(receiver.SceneObject.SendMessage("Ping"));
        Assert.Equal(1, receiver.Pings);
    }

    private sealed class Receiver : Component
    {
        private bool _updated;

        public List<string> Received { get; } = new();

        public List<int> Threads { get; } = new();

        public int ReceivedBeforeUpdate { get; private set; }

        public int Pings { get; private set; }

        public void VideoAdsClosedCallBack(string argument)
        {
            Received.Add(argument);
            Threads.Add(Environment.CurrentManagedThreadId);
            if (!_updated)
            {
                ReceivedBeforeUpdate++;
            }
        }

        /// <summary>
        /// Turns true in the first Update that finds messages. ReceivedBeforeUpdate can therefore
        /// reach 200 only if all of them came before that Update; the empty first frame leaves it
        /// false.
        /// </summary>
        protected internal override void Update() => _updated = Received.Count > 0;

        private void Ping() => Pings++;
    }
}
