/*
 * Follows messages from native plug-ins to components in the scene. Send may be called on any
 * thread and waits for the next frame, while Deliver looks up the object and receiver at once and
 * reports whether one accepted. A message that nobody accepts leaves a warning with the names but
 * without the text, since the text can be private. The clipboard's in-memory behaviour is checked
 * here too.
 */
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;

namespace Platform.Tests.Services;

public class NativeMessagesTests
{
    private sealed class Receiver : Behaviour, INativeMessageReceiver
    {
        public List<string> Got { get; } = [];

        public int Thread { get; private set; }

        /// <summary>
        /// Returning false tells the sender that this component does not handle the name; the
        /// OnRefund row relies on it.
        /// </summary>
        public bool ReceiveNativeMessage(string methodName, string message)
        {
            if (methodName != "OnPay")
                return false;
            Thread = Environment.CurrentManagedThreadId;
            Got.Add(message);
            return true;
        }
    }

    [Fact]
    public void A_message_sent_from_a_plugin_thread_reaches_the_named_receiver_on_the_main_thread_next_frame()
    {
        var host = new HeadlessHost();
        var receiver = new SceneObject("NativeTarget").AddComponent<Receiver>();
        var sender = new Thread(() => NativeMessages.Send("NativeTarget", "OnPay", "a|b"));
        sender.Start();
        sender.Join();

        // The sending thread has already ended, so an empty list shows that the message is waiting
        // for a frame and is not just late.
        Assert.Empty(receiver.Got);
        host.RunFrame(1f / 60f);

        Assert.Equal(["a|b"], receiver.Got);
        Assert.Equal(Environment.CurrentManagedThreadId, receiver.Thread);
    }

    [Theory]
    [InlineData("NoSuchObject", "OnPay", "no object named 'NoSuchObject'")]
    [InlineData("NativeTarget2", "OnRefund", "no component of 'NativeTarget2' has the receiver 'OnRefund'")]
    public void A_message_nobody_receives_is_dropped_with_its_names_and_never_its_text(string target, string method, string warning)
    {
        _ = new HeadlessHost();
        _ = new SceneObject("NativeTarget2").AddComponent<Receiver>();
        using var log = new LogRecorder("NativeMessages");

        // Deliver is called directly, so the result and the warning are there without running a
        // frame.
        Assert.False(NativeMessages.Deliver(target, method, "receipt-secret"));

        var (message, _, type) = Assert.Single(log.Messages);
        Assert.Equal(LogType.Warning, type);
        Assert.Contains(warning, message, StringComparison.Ordinal);
        Assert.DoesNotContain("receipt-secret", message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_clipboard_is_kept_in_memory_without_a_window()
    {
        Clipboard.SetText("player-7");
        Assert.Equal("player-7", Clipboard.GetText());
        // Null clears the clipboard, and it then reads as an empty string, not null.
        Clipboard.SetText(null);
        Assert.Equal("", Clipboard.GetText());
    }
}
