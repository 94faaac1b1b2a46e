using Quarrion.Content.Sounds;

namespace Quarrion.DevTools;

/// <summary>
/// Plays the game's sounds on the number keys so each can be heard alone: keys 1 to 9 and 0 play the ten sounds of
/// the current page, Tab pages on through the 48 (five pages), Space stops everything that sounds.
/// </summary>
public class SoundGallery : Behaviour
{
    public const int PAGE_SIZE = 10;
    public static readonly int pageCount = (SoundTable.entries.Length + PAGE_SIZE - 1) / PAGE_SIZE;

    public int page;
    public AudioType? lastPlayed;

    private AudioController? _player;

    protected override void Start()
    {
        _player = AudioController.instance != null ? AudioController.instance : SoundLibrary.buildAudioController(transform);
        Debug.Log(pageText());
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Tab)) nextPage();
        if (Input.GetKeyDown(KeyCode.Space)) stopAll();
        for (var key = 0; key < PAGE_SIZE; key++)
        {
            // 1 plays the page's first sound and 0 its tenth, as the keys lie on the keyboard.
            var code = key == PAGE_SIZE - 1 ? KeyCode.Alpha0 : KeyCode.Alpha1 + key;
            if (Input.GetKeyDown(code)) playSlot(key);
        }
    }

    public void nextPage()
    {
        page = (page + 1) % pageCount;
        Debug.Log(pageText());
    }

    public void playSlot(int slot)
    {
        var index = page * PAGE_SIZE + slot;
        if (_player == null || slot < 0 || slot >= PAGE_SIZE || index >= SoundTable.entries.Length) return;
        var type = (AudioType)index;
        // Continuous sounds would ignore a second press while they run, so the gallery starts them afresh.
        _player.stop(type);
        _player.getAudio(type)?.Stop();
        _player.play(type);
        lastPlayed = type;
        Debug.Log($"Sound {index}: {type} ({SoundTable.of(type).name})");
    }

    public void stopAll()
    {
        if (_player == null) return;
        for (var t = AudioType.MENU; t <= AudioType.ZOMBIE_BOSS_STEP; t++) _player.getAudio(t)?.Stop();
    }

    public string pageText()
    {
        var first = page * PAGE_SIZE;
        var last = Math.Min(first + PAGE_SIZE, SoundTable.entries.Length) - 1;
        return $"Sound gallery page {page + 1}/{pageCount}: sounds {first}-{last}; keys 1-0 play, Tab pages, Space stops";
    }
}
