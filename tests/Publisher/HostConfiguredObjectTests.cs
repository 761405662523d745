/*
 * Checks the menu objects whose visibility, label or action is decided by the host application. On
 * enable such an object sends a query with its own name, a callback and "-1"; the host replies
 * with a message to that name, and a reply of "-1" hides the object. Place builds one, Answer
 * plays the host's reply, and host.HostCalls records what was asked. The last tests cover the
 * event manager that comes with the bare scene, and a date limit on ads.
 */
using Quorvale.Engine;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.Headless;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Publisher;
using Xunit;

namespace Quorvale.Tests.Publisher;

[Collection("Process-wide state")]
public sealed class HostConfiguredObjectTests : IDisposable
{
    private readonly HeadlessHost host;

    public HostConfiguredObjectTests()
    {
        host = BareScene.Start();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A member on an object with a label and a button, as the menu carries them.</summary>
    private static HostConfiguredObject Place(string member, string name)
    {
        var go = new GameObject(name);
        // Kept inactive while it is put together, so the member is first enabled with its label
        // and button present and sends exactly one query.
        go.SetActive(false);
        go.AddComponent<Text>().Content = "scene text";
        go.AddComponent<Button>();
        HostConfiguredObject placed = member switch
        {
            nameof(GameName) => HostObjectsBuilder.Add<GameName>(go),
            nameof(EmailManager) => HostObjectsBuilder.Add<EmailManager>(go),
            nameof(PolicyManager) => HostObjectsBuilder.Add<PolicyManager>(go),
            nameof(MoreGameManager) => HostObjectsBuilder.Add<MoreGameManager>(go),
            _ => HostObjectsBuilder.Add<HWZhuXiao>(go),
        };
        go.SetActive(true);
        return placed;
    }

    /// <summary>
    /// Counts from the start of the host, so calls made while the scene loaded are included.
    /// </summary>
    private int Calls(string method) => host.HostCalls.FindAll(c => c.Method == method).Count;

    /// <summary>
    /// The name must match the object's, because it is what routes the reply; the frame lets its
    /// effect take place.
    /// </summary>
    private void Answer(string name, string callback, string value)
    {
        HostBridge.SendMessage(name, callback, value);
        host.Frame();
    }

    /// <summary>
    /// GameName and EmailManager share the callback "setEmail". Replies do not get mixed up,
    /// because each goes to a named object.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameName), "SetGameName", "setEmail", "游戏名字修改")]
    [InlineData(nameof(EmailManager), "SetEmail", "setEmail", "邮箱检测器已就绪")]
    [InlineData(nameof(PolicyManager), "SetPolicy", "setPolicy", "隐私政策检测器已就绪")]
    [InlineData(nameof(MoreGameManager), "SetMoreGame", "setMoreGame", "更多精彩检测器已就绪")]
    [InlineData(nameof(HWZhuXiao), "SetZhuXiao", "setZhuXiao", "HWZhuXiao已就绪")]
    public void EachMemberAsksOnEnableAndHidesOnMinusOne(string member, string query, string callback, string ready)
    {
        var placed = Place(member, "Element");
        Assert.Contains(ready, host.LogLines);
        var call = Assert.Single(host.HostCalls, c => c.Method == query);
        Assert.Equal(["Element", callback, "-1"], call.Args);

        Answer("Element", callback, "-1");
        Assert.False(placed.GameObject.ActiveSelf);
        Assert.Contains("隐藏Element", host.LogLines);
    }

    /// <summary>
    /// GameName shows the reply unchanged and EmailManager builds a full mailbox line from the
    /// short name. The other three ignore the text: even "0" or an empty reply leaves label and
    /// object alone, since only "-1" hides.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameName), "setEmail", "Run!", "Run!")]
    [InlineData(nameof(EmailManager), "setEmail", "help", "客服邮箱：help@quorvale.example")]
    [InlineData(nameof(PolicyManager), "setPolicy", "show", "scene text")]
    [InlineData(nameof(MoreGameManager), "setMoreGame", "0", "scene text")]
    [InlineData(nameof(HWZhuXiao), "setZhuXiao", "", "scene text")]
    public void OtherAnswersFillTheLabelOrLeaveTheObjectAsItIs(string member, string callback, string value, string label)
    {
        var placed = Place(member, "Element");
        Answer("Element", callback, value);
        Assert.True(placed.GameObject.ActiveSelf);
        Assert.Equal(label, placed.GetComponent<Text>()!.Content);
        // The mailbox is a label: its button is switched off on every enable.
        Assert.Equal(member != nameof(EmailManager), placed.GetComponent<Button>()!.Enabled);
    }

    /// <summary>
    /// The query is sent again on each enable, but the click handler must not be added again. With
    /// a second listener the first click would already make two "Policy" calls.
    /// </summary>
    [Fact]
    public void ReenablingAddsNoSecondListener()
    {
        var policy = Place(nameof(PolicyManager), "Privacy");
        policy.GameObject.SetActive(false);
        policy.GameObject.SetActive(true);
        Assert.Equal(2, Calls("SetPolicy"));

        policy.GetComponent<Button>()!.SimulateClick();
        Assert.Equal(1, Calls("Policy"));
        policy.GetComponent<Button>()!.SimulateClick();
        Assert.Equal(2, Calls("Policy"));
    }

    [Theory]
    [InlineData(nameof(MoreGameManager), "MoreGame")]
    [InlineData(nameof(HWZhuXiao), "CleanPackageData")]
    public void AClickMakesItsHostCall(string member, string method)
    {
        Place(member, "Element").GetComponent<Button>()!.SimulateClick();
        Assert.Equal(1, Calls(method));
    }

    /// <summary>
    /// Follows the manager through three replies: before any event exists, with three events
    /// placed, and with a value other than "-1". isOk follows the latest reply, so it goes back to
    /// false at the end.
    /// </summary>
    [Fact]
    public void MinusOneFiresTheActiveEventsAndSetsIsOk()
    {
        var manager = BrannixEventByAndMgr.Ins;
        Assert.Contains("BrannixEventByAndMgr刷新", host.LogLines);
        Answer("BrannixEventByAndMgr", "brannixSetBrannixEvent", "-1");
        Assert.True(manager.isOk);

        var fired = new List<string>();
        // The three events cover the cases of firing: active with an action, inactive, and active
        // with no action set, which must be passed over without an error.
        new GameObject("On").AddComponent<BrannixEventByAnd>().ue = () => fired.Add("On");
        var off = new GameObject("Off");
        off.AddComponent<BrannixEventByAnd>().ue = () => fired.Add("Off");
        off.SetActive(false);
        new GameObject("Unset").AddComponent<BrannixEventByAnd>();
        // Each event that becomes enabled asks again.
        Assert.Equal(4, Calls("SetBrannixEvent"));

        Answer("BrannixEventByAndMgr", "brannixSetBrannixEvent", "-1");
        Assert.Equal(["On"], fired);
        Assert.True(manager.isOk);

        Answer("BrannixEventByAndMgr", "brannixSetBrannixEvent", "1");
        Assert.Equal(["On"], fired);
        Assert.False(manager.isOk);
        Assert.Contains("1", host.LogLines);
    }

    /// <summary>
    /// The limit falls between the two moments: 19:00 exactly is still refused and 19:01 is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("2024-08-10 19:00", false)]
    [InlineData("2024-08-10 19:01", true)]
    public void AdsMayShowAfterTheTenthOfAugust(string moment, bool can)
    {
        // Sets zone and time together, at UTC+8 by default, so the result does not depend on the
        // zone of the machine running the test.
        BeijingClock.Set(moment);
        Assert.Equal(can, BrannixEventByAnd.canShowAd);
    }
}
