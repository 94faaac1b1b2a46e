using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

public class SwitchAnimationTests
{
    private static UIShowHideAnimCurtain Curtain(float seconds)
    {
        var go = new GameObject("curtain");
        go.transform.localScale = new Vector3(1f, 1f, 0f);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = UIFixtures.Tex("black");
        var anim = go.AddComponent<UIShowHideAnimCurtain>();
        anim.curtain = tex;
        anim.animTime = seconds;
        return anim;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_curtain_switch_hides_fades_shows_and_opens_input_at_any_time_scale(float timeScale)
    {
        using var host = HeadlessHost.Start();
        var a = TestScreens.Make("A");
        var b = TestScreens.Make("B");
        var curtain = Curtain(0.3f);
        var camera = new GameObject("curtainCam").AddComponent<Camera>();
        camera.enabled = false;
        var switcher = TestScreens.Switcher(curtain);
        switcher.cameraCurtain = camera;
        host.Step();
        switcher.initUI(a);
        host.Step();
        Time.timeScale = timeScale;
        switcher.changeUI(b, CommonUISwitchAnimType.BLACK_CURTAIN);
        Assert.True(UIWidget.isAllIgnoreInput);
        Assert.True(camera.enabled);
        host.StepSeconds(0.2f);
        Assert.True(a.shown);
        Assert.Equal(ShowHideAnimState.HIDING, curtain.state);
        host.StepSeconds(0.15f);
        Assert.False(a.shown);
        host.Step(2);
        Assert.True(b.shown);
        Assert.Equal(ShowHideAnimState.SHOWING, curtain.state);
        Assert.True(UIWidget.isAllIgnoreInput);
        host.StepSeconds(0.35f);
        Assert.False(switcher.isUIChanging);
        Assert.False(UIWidget.isAllIgnoreInput);
        Assert.False(camera.enabled);
        Assert.False(curtain.curtain!.enabled);
    }

    [Fact]
    public void Loading_a_scene_closes_the_door_and_loads_without_touching_the_screens()
    {
        using var host = HeadlessHost.Start();
        var built = -1;
        for (var i = 0; i < 8; i++)
        {
            var index = i;
            SceneManager.Register(index, "s" + index, () => built = index);
        }
        host.LoadScene(5);
        var a = TestScreens.Make("A");
        var door = new GameObject("door").AddComponent<ManualAnim>();
        var switcher = TestScreens.Switcher(null, door);
        host.Step();
        switcher.initUI(a);
        host.Step();
        switcher.loadScene(2);
        Assert.Equal(5, Quarrion.Core.GameController.loadingFromScene);
        Assert.True(UIWidget.isAllIgnoreInput);
        Assert.Equal(ShowHideAnimState.HIDING, door.state);
        Assert.Equal(["A"], switcher.uiList.ConvertAll(s => s.name));
        door.finish();
        host.Step();
        Assert.Equal(2, built);
        Assert.False(UIWidget.isAllIgnoreInput);
    }

    [Fact]
    public void The_loading_hook_goes_through_the_switcher_while_one_exists()
    {
        using var host = HeadlessHost.Start();
        var switcher = TestScreens.Switcher();
        Assert.NotNull(Quarrion.Core.ServiceHooks.loadScene);
        Object.DestroyImmediate(switcher.gameObject);
        Assert.Null(Quarrion.Core.ServiceHooks.loadScene);
    }
}
