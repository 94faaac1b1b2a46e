using System;
using System.Collections.Generic;
using Engine;
using Quarrion.Core;

namespace Game.Tests.Core.Platform;

/// <summary>
/// A stand-in for the Android side: records every call, answers from a table, and replies to billing the way the
/// real side does, with a message to the scene object "Platform" on a later frame.
/// </summary>
internal sealed class ScriptedAndroidSide : IAndroidSide
{
    public readonly List<string> calls = new();
    public readonly Dictionary<string, object> answers = new()
    {
        ["isCorvaneAndroidConnectSuccess"] = true,
    };

    /// <summary>Whether a billing request is answered with the purchase message; off stands for a purchase the player left.</summary>
    public bool answerBilling = true;

    public string? filesDir;

    public void call(string method, params int[] args)
    {
        calls.Add(text(method, args));
        if (method == "callBilling" && answerBilling)
        {
            var product = Quarrion.Core.Platform.GOODS_ID[args[0]];
            MainThread.Post(() => send("onPurcaseSuccess", product));
        }
    }

    public bool callBool(string method, params int[] args) => answer(method, args, false);
    public int callInt(string method, params int[] args) => answer(method, args, 0);
    public float callFloat(string method, params int[] args) => answer(method, args, 0f);
    public string? getFilesDir() => filesDir;

    private T answer<T>(string method, int[] args, T fallback)
    {
        calls.Add(text(method, args));
        return answers.TryGetValue(method, out var a) ? (T)a : fallback;
    }

    /// <summary>A message from the Android side, as the engine delivers it.</summary>
    public static void send(string message, string? argument) => GameObject.Find("Platform")!.SendMessage(message, argument);

    private static string text(string method, int[] args) => args.Length == 0 ? method : method + "(" + string.Join(",", args) + ")";
}
