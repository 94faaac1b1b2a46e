using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Fernwick.Ads;
using Fernwick.Ads.Immersive;
using Fernwick.Ads.Sdk;
using MobileAdsSdk;

namespace Game.Tests.Ads;

/// <summary>Starts the ad library on the SDK stand-in: facade, immersive manager and an inventory of the given ads.</summary>
internal static class AdsFixture
{
    public static ImmersiveAdConfig Config(string name, ImmersiveAdType type = ImmersiveAdType.SCENE_3D,
        ImmersiveAspectLoadMode mode = ImmersiveAspectLoadMode.None, params ImmersiveAdAspectRatioPreset[] aspects) => new()
        {
            adName = name,
            adType = type,
            adUnitId = "unit-" + name,
            aspectRatios = aspects.Length == 0 ? [ImmersiveAdAspectRatioPreset.Ratio1x1] : [.. aspects],
            aspectLoadMode = mode,
        };

    /// <summary>Builds the manager and inventory and steps until the immersive part is up and the first loads answered.</summary>
    public static ImmersiveAdInventory Start(HeadlessHost host, Action<ImmersiveAdInventory>? setup = null, params ImmersiveAdConfig[] configs)
    {
        var go = new GameObject("AdLibrary");
        go.SetActive(false);
        go.AddComponent<ImmersiveInGameAdMgr>();
        var inventory = go.AddComponent<ImmersiveAdInventory>();
        inventory.ads.AddRange(configs);
        setup?.Invoke(inventory);
        go.SetActive(true);
        MobileAdsSdkBackend.EnsureRegistered();
        FernwickAds.OnCreate();
        host.Step(8);
        return inventory;
    }

    public static StandInSettings sdk => AdsSdkStandIn.settings;
}
