/*
 * Drives the SDK bridges from Lua and from C# against a demo server shared through the class
 * fixture. The constructor registers the SDK doubles around a client for that server's HTTP
 * address, and Dispose removes them before it ends the Lua run. Answers that come later are
 * awaited with Pump.Until on a Lua global or table field. Several tests also search the log to
 * show that tokens, message values and call arguments stay out of it.
 */
using System.Text.Json;
using Client.Tests.lua;
using Client.Tests.Net;
using Ext;
using Platform.Lua;
using Platform.Scene;

namespace Client.Tests.services;

/// <summary>The SDK bridges with their desktop stand-ins over a real demo server.</summary>
[Collection(ClientCollection.Name)]
public sealed class SdkBridgeTests : IClassFixture<DemoServerFixture>, IDisposable
{
    private readonly DemoServerFixture _server;
    private readonly LuaRun _run = new();
    private readonly IDisposable _standIns;

    public SdkBridgeTests(DemoServerFixture server)
    {
        _server = server;
        _standIns = SdkStandIns.Register(new StoreServerClient(server.Server.Urls.Http), () => "sdk-player", "http://127.0.0.1:9/");
    }

    public void Dispose()
    {
        _standIns.Dispose();
        _run.Dispose();
    }

    [Theory]
    [InlineData("FaceBook", "AccessToken")]
    [InlineData("GooglePlay", "idToken")]
    public void A_login_answers_a_token_the_server_issued_and_verifies(string bridge, string member)
    {
        // Answer is cleared first, so the wait below can only be ended by this login's callback.
        _run.Run($"Answer = nil; CS.Ext.{bridge}.Login(function(json) Answer = json end)");
        Pump.Until(() => _run.Global("Answer") is string, _run.Env.Host, what: "the login answer");

        string token = JsonDocument.Parse((string)_run.Global("Answer")!).RootElement.GetProperty(member).GetString()!;
        Assert.Equal((bridge, "sdk-player"), _server.Server.Store.Logins.Verify(token));
        // The last two characters are replaced by xx, so the length stays the same and the null
        // shows that Verify checks the end of the token too.
        Assert.Null(_server.Server.Store.Logins.Verify(token[..^2] + "xx"));
        Assert.DoesNotContain(_run.Env.Lines, l => l.Message.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_login_that_fails_answers_an_empty_object()
    {
        // A null token is how the login service reports failure here. The bridge must still call
        // back, or the script would wait for good.
        SdkServices.SocialLogin = _ => Task.FromResult<string?>(null);
        _run.Run("Answer = nil; CS.Ext.FaceBook.Login(function(json) Answer = json end)");
        Pump.Until(() => _run.Global("Answer") is string, _run.Env.Host, what: "the login answer");

        Assert.Equal("{}", _run.Global("Answer"));
    }

    [Fact]
    public void A_push_message_logs_its_data_keys_but_not_their_values()
    {
        var handler = new SceneObject("Push").AddComponent<FirebaseMessageHandler>();
        var message = new FirebaseMessage
        {
            From = "/topics/demo",
            Notification = new FirebaseNotification { Title = "Vireo", Body = "Daily bonus is ready!" },
            Data = new Dictionary<string, string> { ["email"] = "someone@example.org" },
        };

        handler.OnMessageReceived(null, new MessageReceivedEventArgs(message));

        Assert.True(_run.Logged("body: Daily bonus is ready!"));
        // The key is logged with two spaces before it, while its value may appear in no line at
        // all.
        Assert.True(_run.Logged("  email"));
        Assert.DoesNotContain(_run.Env.Lines, l => l.Message.Contains("someone@example.org", StringComparison.Ordinal));
    }

    [Fact]
    public void The_server_pushes_the_daily_bonus_to_the_registered_handler_once_started()
    {
        // Init comes before Find because the script looks up the handler's object by name and uses
        // it at once. Each body is appended to Notices, so the table also shows how many messages
        // arrived.
        _run.Run("""
            Notices = {}
            CS.Ext.FirebaseInit.Init()
            local holder = CS.Platform.Scene.SceneObject.Find("FirebaseMessageHandler")
            holder:GetComponent(typeof(CS.Ext.FirebaseMessageHandler)):RegisterMessageReceived(function(_, e)
              Notices[#Notices + 1] = e.Message.Notification.Body
            end)
            """);
        Pump.Until(() => ((LuaTable)_run.Global("Notices")!).Length == 1, _run.Env.Host, what: "the push message");

        Assert.Equal(["Daily bonus is ready!"], ((LuaTable)_run.Global("Notices")!).ToArray());
        Assert.True(FirebaseInit.ready);
        // Both the flag and the handler instance are static and would outlive this test, so they
        // are reset by hand.
        FirebaseInit.ready = false;
        if (FirebaseMessageHandler.Instance is { } handler)
            EngineObject.DestroyImmediate(handler.sceneObject);
    }

    [Fact]
    public void A_second_email_or_review_component_destroys_its_own_object()
    {
        var first = new SceneObject("Mail").AddComponent<Email>();
        var second = new SceneObject("Mail2").AddComponent<Email>();
        var review = new SceneObject("Review").AddComponent<Review>();
        var review2 = new SceneObject("Review2").AddComponent<Review>();
        _run.Frames(1);

        Assert.True(second.IsDestroyed);
        Assert.True(review2.IsDestroyed);
        Assert.Same(first, Email.Instance);
        Assert.Same(review, Review.Instance);
        // The two survivors are still held by the static Instance members. Left alive, they could
        // make the first component of a later test count as the second.
        EngineObject.DestroyImmediate(first.sceneObject);
        EngineObject.DestroyImmediate(review.sceneObject);
    }

    [Fact]
    public void A_platform_call_naming_a_missing_function_answers_nothing_and_says_which()
    {
        _run.AddScript("sdk/Empty", "return {}");
        var sdk = SDKLuaBehaviour.Create(new SceneObject("Sdk"), "sdk/Empty");

        // The script returns an empty table, so openTheVault is not found, yet the call must
        // return normally. The log may give the function's name and the number of arguments, but
        // not their values.
        Assert.Equal("", sdk.CallPlatformFun("openTheVault", "true", ["secret-argument"]));
        Assert.True(_run.Logged("CallPlatformFun: openTheVault with 1 argument(s)"));
        Assert.Contains(_run.Env.Errors, e => e.Contains("openTheVault", StringComparison.Ordinal));
        Assert.DoesNotContain(_run.Env.Lines, l => l.Message.Contains("secret-argument", StringComparison.Ordinal));
    }

    [Fact]
    public void The_helper_answers_later_from_its_own_thread_through_the_native_message_path()
    {
        _run.AddScript("sdk/Pay", "local t = {} function t.OnPay(self, arg) self.paid = arg end return t");
        var sdk = SDKLuaBehaviour.Create(new SceneObject("SdkHolder"), "sdk/Pay");
        _run.Frames(1);

        // The arguments are the name of the object, the Lua method to call on it and the text to
        // pass, so SdkHolder must match the object created above.
        sdk.CallPlatformFun("requestCallBack", "false", ["SdkHolder", "OnPay", "{\"order\":1}|x"]);
        Pump.Until(() => sdk.GetTable()!["paid"] is string, _run.Env.Host, what: "the helper's answer");

        // The text holds quotes, a colon and a bar, so equality shows that it reaches Lua whole,
        // neither split nor escaped.
        Assert.Equal("{\"order\":1}|x", sdk.GetTable()!["paid"]);
    }
}
