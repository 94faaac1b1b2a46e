using System.Collections.Generic;
using Quarrion.Core;
using Quarrion.UI;

namespace Game.Tests.Gunner.StandIns;

/// <summary>Takes the item shop's place in the current scene's context and notes each kind it is opened for.</summary>
internal sealed class RecordingItemShop : IItemShop
{
    public readonly List<ItemType> opened = new();

    public static RecordingItemShop install()
    {
        var shop = new RecordingItemShop();
        SceneContext.current.put<IItemShop>(shop);
        return shop;
    }

    public void showItemDialog(ItemType type) => opened.Add(type);
}
