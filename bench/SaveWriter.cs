using System;
using System.IO;
using Engine.Testing;
using Quarrion.Core;

namespace Bench;

/// <summary>
/// Writes a player's save into a data folder as the game itself writes it, for the tools that start the game from a
/// prepared save: <c>dotnet run -c Release --project bench save DIR [returning] [KEY=VALUE ...]</c>. A save already in
/// DIR is read first, so only what is named changes. "returning" is a player who has done every lesson, with coins,
/// two spins, the first chapter open past its end and the first vehicle's durability upgraded; each KEY is a key of
/// the save (an element of a list by its index, "tutorial_complete_3"; a flag takes 1 or 0).
/// </summary>
public static class SaveWriter
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("save: give the data folder, then 'returning' and KEY=VALUE pairs as wanted");
            return 2;
        }
        var dir = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(dir);
        using var host = HeadlessHost.Start(dataDir: dir);
        GameData.init();
        foreach (var arg in args[1..])
        {
            if (arg == "returning")
            {
                returningPlayer();
                continue;
            }
            var eq = arg.IndexOf('=');
            if (eq <= 0 || !int.TryParse(arg.AsSpan(eq + 1), out var value) || !GameData.trySetSaved(arg[..eq], value))
            {
                Console.Error.WriteLine($"save: '{arg}' is neither 'returning' nor a KEY=VALUE of the save; nothing was written");
                return 2;
            }
        }
        GameData.saveAllData();
        Console.WriteLine("save: written to " + Path.Combine(dir, PlayerPrefs1.SAVE_FILE_NAME));
        return 0;
    }

    /// <summary>A player back for another session: every lesson done, so every screen shows as it does from then on.</summary>
    private static void returningPlayer()
    {
        Array.Fill(GameData.tutorialCompleteList, true);
        GameData.hasPassHighwayTutorial = true;
        GameData.money = 60000;
        GameData.unlockedMission = 12;
        GameData.remainRotateTableCount = 2;
        GameData.carLevelList[0, 0] = 3;
    }
}
