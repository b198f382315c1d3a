/*
 * Checks that Messenger calls handlers on the main thread and that one failing handler does not
 * stop the rest. Events published there are heard at once, while others wait until RunPosted.
 */
namespace Tilewright.Tests;

public sealed class MessengerTests
{
    [Fact]
    public void an_event_from_another_thread_waits_for_the_main_thread()
    {
        var main = new MainThread();
        var messenger = new Messenger(main);
        List<string> heard = [];
        messenger.Subscribe<string>(heard.Add);

        // Join makes sure that "far" was published first, so hearing it second is due to the wait.
        var worker = new Thread(() => messenger.Publish("far"));
        worker.Start();
        worker.Join();
        messenger.Publish("near");
        Assert.Equal(["near"], heard);

        main.RunPosted();
        Assert.Equal(["near", "far"], heard);
    }

    [Fact]
    public void a_handler_that_throws_is_reported_and_the_others_still_hear()
    {
        var log = new TestLog();
        var messenger = new Messenger(new MainThread());
        List<string> heard = [];
        messenger.Subscribe<string>(_ => throw new FormatException());
        messenger.Subscribe<string>(heard.Add);

        messenger.Publish("event");

        Assert.Equal(["event"], heard);
        // Disposing the log throws for an error it holds, with the handler's exception inside.
        Assert.IsType<FormatException>(Assert.ThrowsAny<Exception>(log.Dispose).InnerException);
    }
}
