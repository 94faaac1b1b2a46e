using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Menus;
using Xunit;

namespace Game.Tests.Menus;

public class TutorialHookTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_missing_lesson_hook_is_logged_once_while_the_tutorial_is_on(bool tutorial, int errors)
    {
        using var host = HeadlessHost.Start();
        GameController.isAddTutorial = tutorial;
        var logged = new List<string>();
        void listen(LogType type, string message)
        {
            if (type == LogType.Error) logged.Add(message);
        }
        Debug.logged += listen;
        try
        {
            MenuTutorialHooks.raise(MenuTutorialHooks.onLotteryShow);
            MenuTutorialHooks.raise(MenuTutorialHooks.onLotteryShow);
            var calls = 0;
            MenuTutorialHooks.onUIModeEnter = () => calls++;
            MenuTutorialHooks.raise(MenuTutorialHooks.onUIModeEnter);
            Assert.Equal(1, calls);
        }
        finally
        {
            Debug.logged -= listen;
        }
        Assert.Equal(errors, logged.Count);
        if (errors > 0) Assert.StartsWith("MenuTutorialHooks.onLotteryShow: no tutorial", logged[0]);
    }
}
