using System;
using System.Collections.Generic;
using Engine;

namespace Game.Tests.Core;

/// <summary>A generator that answers integer draws from a script, to pin a pick to a known draw.</summary>
internal sealed class ScriptedRandom(params int[] script) : IRandomSource
{
    public int drawCount { get; private set; }

    public int Next(int min, int max) => script[drawCount++ % script.Length];

    public double NextDouble() => 0.5;
}
