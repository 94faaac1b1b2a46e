using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Plays a sound through the scene's sound player; a scene without one (a test world) stays silent.</summary>
public static class GunnerSound
{
    public static void play(AudioType type)
    {
        var player = SeamLog.receiver(AudioController.instance, "GunnerSound");
        if (player != null) player.play(type);
    }
}
