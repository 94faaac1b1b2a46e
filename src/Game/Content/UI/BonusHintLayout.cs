using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Content.UI;

/// <summary>
/// The bonus hint's template and its pool. A hint is an icon with "+amount" under it, centred on the hint's own
/// position; its clips keep icon and text above the HUD so a hint flying onto a button is never hidden by it.
/// </summary>
public static class BonusHintLayout
{
    /// <summary>Drawing depth of the hint's pieces: over every widget of either display, under the screens opened over a run.</summary>
    public const float HINT_Z = 8f;
    public const int POOL_SIZE = 12;
    public const string ICON = "imgBonus";
    public const string TEXT = "txtAdd";

    private static readonly Color Clear = new(0.5f, 0.5f, 0.5f, 0f);
    private static readonly Color Shown = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Color TextClear = new(1f, 1f, 1f, 0f);
    private static readonly Color TextShown = new(1f, 1f, 1f, 1f);

    /// <summary>Icons in <see cref="BonusType"/> order.</summary>
    public static Texture?[] icons() => [UIKit.coin, PlayIcons.medkit, PlayIcons.grenade, PlayIcons.mine, PlayIcons.bullet, ExtrasArt.speedUp];

    public static Prefab template => new("UIBonusHint", build);

    /// <summary>Makes the template loadable by its resource path, for scenes that build their own hint pool from it.</summary>
    public static void register()
    {
        if (Resources.Load<Prefab>(PlayLayouts.BONUS_HINT_PATH) == null) Resources.Register(PlayLayouts.BONUS_HINT_PATH, template);
    }

    /// <summary>Gives the scene's pool registry a pool of hints, unless the scene already made one.</summary>
    public static FactoryBase? buildPool(FactoryController pools)
    {
        register();
        if (pools.factorys[(int)ObjectType.UI_BONUS_HINT] != null) return null;
        var go = new GameObject("Factory_" + ObjectType.UI_BONUS_HINT);
        go.SetActive(false);
        go.transform.SetParent(pools.transform, false);
        var pool = go.AddComponent<FactoryBase>();
        pool.factoryCtrl = pools;
        pool.objectType = ObjectType.UI_BONUS_HINT;
        pool.maxObjectCount = POOL_SIZE;
        pool.prefab = Resources.Load<Prefab>(PlayLayouts.BONUS_HINT_PATH);
        // Registered now, not when it wakes, so a second builder in the same scene sees it.
        pools.registerFacory(pool);
        go.SetActive(true);
        return pool;
    }

    private static GameObject build()
    {
        var go = new GameObject("UIBonusHint");
        var hint = go.AddComponent<UIBonusHint>();
        var recycler = go.AddComponent<AutoRecycler>();
        recycler.objectType = ObjectType.UI_BONUS_HINT;
        recycler.duration = hint.playAnimTime;
        hint.recycler = recycler;
        hint.bonusTextures = icons();

        var holder = new GameObject("holder");
        holder.transform.SetParent(go.transform, false);
        // Icon over amount, both centred on the hint, so hints set side by side a twentieth of the screen apart
        // (40 design pixels) stay clear of each other up to a two-digit amount.
        var icon = UILayout.image(holder.transform, ICON, UIKit.coin, new Rect(-12, 2, 24, 24), HINT_Z, tint: Clear);
        hint.imgBonus = icon;
        var text = UILayout.text(holder.transform, TEXT, "+0", Vector2.Zero, TextAnchor.UpperCenter, 16, UIKit.Amber, HINT_Z);
        text.transform.localPosition = new Vector3(0f, 0f, HINT_Z);
        hint.txtAdd = text;

        var anim = holder.AddComponent<Animation>();
        anim.playAutomatically = false;
        var inPlace = inPlaceClip();
        anim.AddClip(inPlace, inPlace.name);
        anim.clip = inPlace;
        var flight = flightClip();
        anim.AddClip(flight, flight.name);
        hint.animationHolder = anim;
        return go;
    }

    /// <summary>In place: it fades in, floats up a little and fades out within its second, at the depth it was made at.</summary>
    private static AnimationClip inPlaceClip() => AnimationClip.Build(PlayClips.BONUS_ADD)
        .Move(TEXT, (0f, Vector2.Zero), (1f, new Vector2(0f, 0.06f)))
        .Move(ICON, (0f, Vector2.Zero), (1f, new Vector2(0f, 0.06f)))
        .Color(ICON, typeof(GUITexture), "color", (0f, Clear), (0.15f, Shown), (0.75f, Shown), (1f, Clear))
        .TextColor(TEXT, (0f, TextClear), (0.15f, TextShown), (0.75f, TextShown), (1f, TextClear));

    /// <summary>In flight it only fades; the hint moves itself.</summary>
    private static AnimationClip flightClip() => AnimationClip.Build(PlayClipNames.BONUS_ADD_ALPHA)
        .Color(ICON, typeof(GUITexture), "color", (0f, Clear), (0.12f, Shown), (0.85f, Shown), (1f, Clear))
        .TextColor(TEXT, (0f, TextClear), (0.12f, TextShown), (0.85f, TextShown), (1f, TextClear));
}
