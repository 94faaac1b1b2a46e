/*
 * Opens the mode choice in a headless menu at two window sizes and checks that the three texts of
 * each endless card stay between its left and right edges. Only the horizontal span is compared.
 */
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

public class ModeChoiceLayoutTests
{
    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void The_endless_cards_texts_stay_inside_their_cards(int width, int height)
    {
        using var host = HeadlessHost.Start(width, height);
        GameBootstrap.Register();
        GameController.isAddTutorial = false;
        host.LoadScene(GameController.SCENE_MENU);
        host.StepSeconds(1f);
        UISwitcher.instance!.changeUI(UIGameMode.instance);
        host.StepSeconds(1f);
        var root = UIGameMode.instance!.uiGetter!.transform;
        foreach (var name in new[] { "Gunner", "Highway" })
        {
            var card = root.Find("imgCard" + name)!.GetComponent<GUITexture>()!;
            var inset = card.pixelInset;
            // The position is a fraction of the screen and the inset is in pixels: at width 800, a
            // position of 0.25 with an inset x of -150 puts the left edge at 50.
            var left = card.transform.position.X * Screen.width + inset.x;
            foreach (var part in new[] { "txtCard", "txtBlurb", "txtRecord" })
            {
                var text = root.Find(part + name)!.GetComponent<GUIText>()!;
                var r = text.GetDrawRect(Screen.width, Screen.height, out _);
                Assert.True(r.x >= left && r.xMax <= left + inset.width, $"{part}{name} spans {r.x}..{r.xMax}, the card {left}..{left + inset.width}");
            }
        }
    }
}
