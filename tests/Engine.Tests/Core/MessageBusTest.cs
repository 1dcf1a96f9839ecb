/*
 * Tests the queue that carries calls to nodes by node name and method name. Posted messages wait
 * until Host.Step starts a frame, while DeliverNow acts at once and returns whether the call found
 * a receiver. The receivers are a Probe, which writes to the shared Calls list, and a
 * ThreadRecorder, which keeps its latest delivery in properties.
 */
namespace Hatchling.Engine.Tests.Core;

public class MessageBusTest : EngineTestBase
{
    [Fact]
    public void A_posted_message_arrives_at_the_start_of_the_next_frame_with_or_without_the_text()
    {
        UseOneFixedStepPerFrame();
        AddProbe(NewNode("ADInterface"), "ad");
        // Gets Awake, OnEnable and Start out of the way, so that the expected list holds one plain
        // frame.
        Host.Step();
        Calls.Clear();

        Context.Messages.Post("ADInterface", nameof(Probe.Answer), "FinishAdvertisement");
        // Ping takes no parameter, so the text is dropped and the call still arrives.
        Context.Messages.Post("ADInterface", nameof(Probe.Ping), "ignored");
        Assert.Empty(Calls);
        Host.Step();

        Assert.Equal(new[] { "ad.Answer:FinishAdvertisement", "ad.Ping", "ad.FixedUpdate", "ad.Update", "ad.LateUpdate" }, Calls);
        Assert.Equal(0, Context.Messages.PendingCount);
    }

    [Fact]
    public void Messages_from_another_thread_are_delivered_on_the_main_thread()
    {
        var receiver = NewNode("Platform").AddComponent<ThreadRecorder>();
        var mainThread = Environment.CurrentManagedThreadId;

        var worker = new Thread(() => Context.Messages.Post("Platform", nameof(ThreadRecorder.OnSwitch), "IsShowAD=0"));
        worker.Start();
        // Joining first makes sure the message is queued before the frame starts.
        worker.Join();
        Host.Step();

        Assert.Equal(mainThread, receiver.ThreadId);
        Assert.Equal("IsShowAD=0", receiver.Text);
    }

    [Fact]
    public void An_answer_sent_while_delivering_waits_for_the_frame_after()
    {
        var receiver = NewNode("Echo").AddComponent<ThreadRecorder>();
        receiver.Echo = true;
        Context.Messages.Post("Echo", nameof(ThreadRecorder.OnSwitch), "first");

        Host.Step();
        Assert.Equal(1, receiver.Count);
        // The echo is still queued. Delivering it in the same frame would go on without end, as
        // each answer posts another.
        Assert.Equal(1, Context.Messages.PendingCount);
        Host.Step();
        Assert.Equal(2, receiver.Count);
    }

    [Fact]
    public void Messages_without_a_target_or_receiver_are_logged()
    {
        NewNode("Quiet");

        Assert.False(Context.Messages.DeliverNow("Nobody", "OnSwitch", ""));
        // This node exists but has no component with OnSwitch, which gives the "no receiver"
        // warning.
        Assert.False(Context.Messages.DeliverNow("Quiet", "OnSwitch", ""));
        Assert.True(Context.Logger.Contains(LogLevel.Warning, "Nobody"));
        Assert.True(Context.Logger.Contains(LogLevel.Warning, "no receiver"));
    }

    private sealed class ThreadRecorder : Component
    {
        public int ThreadId { get; private set; }

        public string Text { get; private set; } = string.Empty;

        public int Count { get; private set; }

        public bool Echo { get; set; }

        public void OnSwitch(string text)
        {
            ThreadId = Environment.CurrentManagedThreadId;
            Text = text;
            Count++;
            if (Echo)
            {
                Context.Messages.Post(Name, nameof(OnSwitch), "again");
            }
        }
    }
}
