namespace Quarrion.Menus;

/// <summary>One page of the campaign map: its ten mission items in mission order.</summary>
public sealed class UIChapterItemsHolder : Behaviour
{
    public UIChapterMissionItem[] items = [];
}
