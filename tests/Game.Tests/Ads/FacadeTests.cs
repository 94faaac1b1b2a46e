using System;
using System.Linq;
using Engine;
using Engine.Testing;
using Fernwick.Ads;
using Fernwick.Ads.Sdk;
using MobileAdsSdk;
using Xunit;

namespace Game.Tests.Ads;

public class FacadeTests
{
    [Fact]
    public void Starting_twice_initialises_the_sdk_once()
    {
        using var host = HeadlessHost.Start();
        MobileAdsSdkBackend.EnsureRegistered();
        FernwickAds.OnCreate();
        // Called again with no step between, so the second call must see that a start is already
        // under way.
        FernwickAds.OnCreate();
        host.Step(3);
        Assert.Equal(1, AdsSdkStandIn.settings.initializeCalls);
        Assert.True(FernwickAds.IsReady);
    }

    [Fact]
    public void Starting_without_a_backend_logs_and_can_start_later()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // This start fails for want of a backend and must not count as a start, or the OnCreate
        // below would do nothing.
        FernwickAds.OnCreate();
        Assert.Equal(1, log.Count("[FernwickAds] 未注册 IAdsBackend。请确保已依赖 com.fernwick.ads.sdk（会自动 Use）。"));
        Assert.Equal(0, AdsSdkStandIn.settings.initializeCalls);
        MobileAdsSdkBackend.EnsureRegistered();
        FernwickAds.OnCreate();
        host.Step(3);
        Assert.True(FernwickAds.IsReady);
    }

    [Fact]
    public void Ready_handlers_run_once_whether_added_before_or_after_readiness()
    {
        using var host = HeadlessHost.Start();
        var before = 0;
        var after = 0;
        FernwickAds.OnReady += () => before++;
        // A null callback is accepted without throwing and must not disturb the real handlers.
        FernwickAds.RegisterAfterReady(null);
        MobileAdsSdkBackend.EnsureRegistered();
        FernwickAds.OnCreate();
        host.Step(3);
        // Added when the library is already ready, so it has to be called for a readiness that is
        // past. The steps after it would reveal a second call to either handler.
        FernwickAds.OnReady += () => after++;
        host.Step(3);
        Assert.Equal((1, 1), (before, after));
    }

    [Fact]
    public void The_switch_logs_and_raises_only_real_changes()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var raised = 0;
        FernwickAds.OnAdsEnabledChanged += _ => raised++;
        // Ads start out enabled, so this is no change. Of the three calls only the first false
        // raises the event and logs.
        FernwickAds.SetAdsEnabled(true);
        FernwickAds.SetAdsEnabled(false);
        FernwickAds.SetAdsEnabled(false);
        Assert.Equal(1, raised);
        Assert.Equal(["[FernwickAds] SetAdsEnabled=False"], log.With("SetAdsEnabled").ToArray());
    }

    [Fact]
    public void Registering_from_every_hook_creates_one_backend_and_a_null_backend_is_refused()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        MobileAdsSdkBackend.RegisterOnSubsystemRegistration();
        MobileAdsSdkBackend.RegisterBeforeSceneLoad();
        MobileAdsSdkBackend.EnsureRegistered();
        Assert.Equal(1, log.Count("[FernwickAds.Sdk] Backend registered."));
        var e = Assert.Throws<ArgumentNullException>(() => FernwickAds.Use(null!));
        Assert.Equal("backend", e.ParamName);
    }

    [Fact]
    public void Each_adapter_is_logged_before_the_completion_line_and_readiness()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsSdkStandIn.settings.adapters =
        [
            new("A", new AdapterStatus(AdapterState.Ready, 5, "")),
            new("B", new AdapterStatus(AdapterState.NotReady, 0, "")),
            new("C", new AdapterStatus(AdapterState.Ready, 1234, "")),
        ];
        // Records how many lines had been logged when readiness was raised; -1 would mean that it
        // never was. Equality with the final count, checked last, proves that no line came after
        // it.
        var readyAt = -1;
        FernwickAds.OnReady += () => readyAt = log.lines.Count;
        MobileAdsSdkBackend.EnsureRegistered();
        FernwickAds.OnCreate();
        host.Step(3);
        // Skips the line that registering the backend logs under the same prefix.
        var sdkLines = log.With("[FernwickAds.Sdk]").Skip(1).ToArray();
        Assert.Equal(
        [
            "[FernwickAds.Sdk] Adapter=A State=Ready Latency=5ms",
            "[FernwickAds.Sdk] Adapter=B State=NotReady Latency=0ms",
            "[FernwickAds.Sdk] Adapter=C State=Ready Latency=1234ms",
            "[FernwickAds.Sdk] MobileAds 初始化完成。",
        ], sdkLines);
        Assert.Equal(log.lines.Count, readyAt);
    }

    [Fact]
    public void A_missing_initialisation_status_leaves_the_library_never_ready()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsSdkStandIn.settings.nullInitStatus = true;
        var ran = false;
        FernwickAds.OnReady += () => ran = true;
        MobileAdsSdkBackend.EnsureRegistered();
        FernwickAds.OnCreate();
        // Ten steps where the other tests need three, so that a readiness which is merely late
        // would be caught.
        host.Step(10);
        Assert.False(FernwickAds.IsReady);
        Assert.False(ran);
        Assert.Contains(log.lines, l => l.type == LogType.Error && l.message == "[FernwickAds.Sdk] MobileAds initStatus is null");
    }
}

/// <summary>
/// Runs the game's bootstrap component on either side of its lowest accepted Android API level, 22
/// and 23, and checks both the library's state and the logged reason for skipping.
/// </summary>
public class BootstrapTests
{
    [Theory]
    [InlineData(22, false)]
    [InlineData(23, true)]
    public void The_bootstrap_starts_the_library_only_from_api_level_23(int level, bool starts)
    {
        using var host = Engine.Testing.HeadlessHost.Start();
        using var log = new LogCapture();
        // Replaces the level lookup before the component is added, so the bootstrap cannot read
        // the real value first.
        Quarrion.Ads.AndroidRuntime.sdkInt = () => level;
        new Engine.GameObject("AdsBootstrap").AddComponent<Quarrion.Ads.AdsBootstrap>();
        host.Step(4);
        Assert.Equal(starts, FernwickAds.IsReady);
        Assert.Equal(1, log.Count("AdsBootstrap AndroidSdkVersion=" + level));
        Assert.Equal(starts ? 0 : 1, log.Count("AdsBootstrap skip init, AndroidSdkVersion < 23"));
    }
}
