/*
 * Checks the life of a screen's widget holder: when it is created, how often its insets are
 * scaled, how its depth is set, and where its button clicks go. Most tests call showImp and
 * hideImp directly, which leaves the switcher out and makes the effect of a single show visible.
 * uiGetter is the reference to the live holder, null until one is created. TestDialog at the end
 * is a small dialog that counts the clicks reaching it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

public class ScreenBaseTests
{
    /// <summary>
    /// x is the expected left inset and y the expected height; the other two numbers are derived
    /// from them. At 1280 x 720 the factors are 1.6 and 1.5, so the button's rect becomes (160,
    /// 150, 320, 90).
    /// </summary>
    [Theory]
    [InlineData(800, 480, 100f, 60f)]
    [InlineData(1280, 720, 160f, 90f)]
    public void Widgets_scale_their_insets_once_per_holder(int width, int height, float x, float y)
    {
        using var host = HeadlessHost.Start(width, height);
        var a = TestScreens.Make("A");
        a.willDestroy = true;
        var switcher = TestScreens.Switcher();
        host.Step();
        var bt = a.uiGetter!.btOk!.GetComponent<GUITexture>()!;
        Assert.Equal(new Rect(x, y * 100f / 60f, 200f * x / 100f, 60f * y / 60f), bt.pixelInset);
        // The holder is already scaled here, and showing it again must not scale it again: a
        // second pass at 1280 wide would stretch the button from 320 to 512.
        a.showImp();
        a.showImp();
        a.onInternalUIInit();
        Assert.Equal(new Rect(x, y * 100f / 60f, 200f * x / 100f, 60f * y / 60f), bt.pixelInset);
    }

    [Fact]
    public void A_destroyed_holder_comes_back_new_with_its_buttons_registered_once()
    {
        using var host = HeadlessHost.Start();
        var a = TestScreens.Make("A");
        a.willDestroy = true;
        a.isLoadAtStart = false;
        var clicks = 0;
        a.registerExternalButtonEvent(_ => clicks++, null, null);
        host.Step();
        Assert.Null(a.uiGetter);
        a.showImp();
        var first = a.uiGetter;
        a.hideImp();
        // Gives the old holder a frame to go away before the screen is shown again.
        host.Step();
        a.showImp();
        Assert.NotSame(first, a.uiGetter);
        // Registers a button the show has already registered. The list must still hold one
        // handler, or the single tap below would count twice.
        a.registerButtonEvent(a.uiGetter!.btOk!);
        Assert.Single(a.uiGetter.btOk!.onButtonClickList!);
        // The point lies inside the button, which covers x 100 to 300 and y 100 to 160 at 800 x
        // 480.
        host.Input.Tap(150, 120);
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void setUIDepth_places_widgets_from_where_the_template_put_them()
    {
        using var host = HeadlessHost.Start();
        var a = TestScreens.Make("A");
        host.Step();
        var bt = a.uiGetter!.btOk!;
        var authored = bt.transform.position.Z;
        // The depth is added to the authored z, not to the current one. Two calls with 10 give
        // +10, not +20, and the later 4 gives +4, not +14.
        a.setUIDepth(10);
        a.setUIDepth(10);
        Assert.Equal(authored + 10f, bt.transform.position.Z);
        a.setUIDepth(4);
        Assert.Equal(authored + 4f, bt.transform.position.Z);
    }

    [Fact]
    public void A_dialog_with_an_owner_sends_its_buttons_to_the_owner()
    {
        using var host = HeadlessHost.Start();
        var owner = TestScreens.Make("Owner");
        var dialogGo = new GameObject("Dlg");
        // The template has to be registered under the dialog's name before showImp asks for a
        // holder.
        TestScreens.RegisterHolder("Dlg");
        var dialog = dialogGo.AddComponent<TestDialog>();
        dialog.uiOwer = owner;
        var ownerClicks = 0;
        owner.registerExternalButtonEvent(_ => ownerClicks++, null, null);
        host.Step();
        dialog.showImp();
        host.Input.Tap(150, 120);
        host.Step(3);
        Assert.Equal(1, ownerClicks);
        Assert.Equal(0, dialog.ownClicks);
    }

    [Fact]
    public void A_missing_template_is_reported_and_its_show_still_completes_the_switch()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var go = new GameObject("Nowhere");
        var screen = go.AddComponent<TestScreen>();
        var switcher = TestScreens.Switcher();
        host.Step();
        switcher.initUI(screen);
        Assert.True(log.Has(LogType.Warning, "forget make a UI/NowhereGetter prefab in Resources folder"));
        Assert.True(log.Has(LogType.Warning, "fail to create UI/NowhereGetter"));
        // Read straight after initUI with no step between, so the show has to report its end even
        // though no widgets were made.
        Assert.False(switcher.isUIChanging);
    }
}

public sealed class TestDialog : UIDialogBase
{
    public TestScreenGetter? uiGetter;
    public int ownClicks;

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    /// <summary>
    /// A missing template gives null, and uiGetter then stays null.
    /// </summary>
    public override void internalCreateUI()
    {
        var go = creator.createUI(gameObject, prefabName);
        if (go != null) uiGetter = go.GetComponent<TestScreenGetter>();
    }

    public override void onButtonClick(MyButton bt) => ownClicks++;
}
