using Platform.Services;

namespace Ext;

/// <summary>
/// The desktop stand-ins of the app's Java plug-ins and the phone SDKs, over the demo server: the player activity,
/// the platform helper <see cref="SDKLuaBehaviour.PLUGIN_CLASS"/>, the install referrer, the real desktop clipboard,
/// e-mail and the review page through the desktop's safe opener, push messages and social logins whose tokens the
/// server issued. Dispose the result to remove them and put the SDKs back.
/// </summary>
public static class SdkStandIns
{
    public const string REFERRER = "utm_source=desktop&utm_medium=demo";

    /// <param name="account">The player; read on the main thread at each login.</param>
    /// <param name="reviewUrl">The page the review prompt opens.</param>
    public static IDisposable Register(StoreServerClient store, Func<string> account, string reviewUrl)
    {
        var activity = new JavaObjectStandIn("android.app.Activity");
        var helper = new JavaObjectStandIn(SDKLuaBehaviour.PLUGIN_CLASS)
            .Method("getAppVersion", _ => "1.0")
            .Method("getChannel", _ => "desktop")
            // Answers later, from a worker thread, through the native message path, as the Java helper does.
            .Method("requestCallBack", call =>
            {
                string target = call.Arg<string>(0), function = call.Arg<string>(1), data = call.Arg<string>(2);
                _ = Task.Run(() => NativeMessages.Send(target, nameof(SDKLuaBehaviour.PlatformCallBack), function + "|" + data));
            });
        var referrer = new JavaObjectStandIn(InstallReferrer.PLUGIN_CLASS)
            .Method("Initialize", call => call.Arg<AndroidJavaProxy>(0))
            .Method("GetInstallReferrer", _ => REFERRER);
        var messaging = new DesktopMessaging(store, account);
        var registrations = new List<IDisposable>
        {
            JavaStandIns.Register(new JavaClassStandIn(SDKLuaBehaviour.ACTIVITY_CLASS).StaticMethod("getContext", _ => activity)),
            JavaStandIns.Register(new JavaClassStandIn(SDKLuaBehaviour.PLUGIN_CLASS).StaticMethod("getInstance", _ => helper)),
            JavaStandIns.Register(new JavaClassStandIn(InstallReferrer.PLUGIN_CLASS).StaticMethod("getInstance", _ => referrer)),
            JavaStandIns.Register(new JavaClassStandIn(ClipboardHelper.PLUGIN_CLASS)
                .StaticMethod("copyTextToClipboard", call => Clipboard.SetText(call.Arg<string>(1)))),
            JavaStandIns.Register(new JavaClassStandIn(Email.PLUGIN_CLASS)
                .StaticMethod("SendEmail", call => Helper.sendMail(call.Arg<string>(1), Uri.EscapeDataString(call.Arg<string>(0))))),
            JavaStandIns.Register(new JavaClassStandIn(Review.PLUGIN_CLASS)
                .StaticMethod("Initiailze", _ => { })
                .StaticMethod("Launch", _ =>
                {
                    Helper.openUrl(reviewUrl);
                    return true;
                })),
            messaging,
        };
        var previous = (SdkServices.CheckDependencies, SdkServices.Messaging, SdkServices.SocialLogin, SdkServices.Share);
        SdkServices.CheckDependencies = () => Task.FromResult("Available");
        SdkServices.Messaging = messaging;
        SdkServices.SocialLogin = provider => store.LoginTokenAsync(provider, account())!;
        SdkServices.Share = (subject, text, url) =>
        {
            var done = new TaskCompletionSource<(string, string)>(TaskCreationOptions.RunContinuationsAsynchronously);
            MainThreadDispatcher.Default.Enqueue(() =>
            {
                Clipboard.SetText((text + " " + url).Trim());
                done.SetResult(("Completed", "Clipboard"));
            });
            return done.Task;
        };
        return new Registrations(registrations, () =>
            (SdkServices.CheckDependencies, SdkServices.Messaging, SdkServices.SocialLogin, SdkServices.Share) = previous);
    }

    private sealed class Registrations(List<IDisposable> items, Action restore) : IDisposable
    {
        public void Dispose()
        {
            foreach (var item in items)
                item.Dispose();
            items.Clear();
            restore();
        }
    }
}
