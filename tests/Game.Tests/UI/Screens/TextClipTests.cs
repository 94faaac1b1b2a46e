using Engine;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.Screens;

/// <summary>Texts that the in-play screens' clips fade, once those clips have run to their ends.</summary>
public class TextClipTests
{
    public enum Text { ResultNumber, KillCount, UnlockHint }

    [Theory]
    [InlineData(Text.ResultNumber)]
    [InlineData(Text.KillCount)]
    [InlineData(Text.UnlockHint)]
    public void A_faded_text_lets_go_of_its_clip_at_the_end_and_keeps_what_is_set_on_it_afterwards(Text which)
    {
        using var host = PlayScreenFixture.Start();
        MyText text;
        if (which == Text.KillCount)
        {
            var hud = PlayScreenFixture.Open<UIPlaying>(host, "UIPlaying");
            hud.updateKilled(7);
            text = hud.uiGetter!.txtKilled!.GetComponent<MyText>()!;
        }
        else
        {
            var complete = PlayScreenFixture.Open<UIGameComplete>(host, "UIGameComplete", c => c.starCount = 1);
            if (which == Text.UnlockHint) complete.showUnlockHint("New vehicle unlocked");
            text = which == Text.ResultNumber ? complete.uiGetter!.txtResultNums[0]! : complete.uiGetter!.txtUnlockHint!.GetComponent<MyText>()!;
        }
        host.StepSeconds(8f);
        var material = text.GetComponent<GUIText>()!.material!;
        Assert.False(text.isAniming, text.name + " still follows its clip");
        // Its clip's last frame, fully shown.
        Assert.Equal(1f, material.color.a, 3);
        text.setAlpha(0.2f);
        host.Step(5);
        Assert.Equal(0.2f, material.color.a, 3);
    }
}
