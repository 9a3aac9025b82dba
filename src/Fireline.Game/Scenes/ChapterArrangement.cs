using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>One arrangement of the mode panel's chapter cards: while it is on, chapter k's card stands at slot SlotOfChapter[k].</summary>
public sealed class ChapterArrangement : Behaviour
{
    public UIRect?[] Cards = [];
    public Vector2[] Slots = [];
    public int[] SlotOfChapter = [];

    protected override void OnEnable()
    {
        for (int k = 0; k < Cards.Length && k < SlotOfChapter.Length; k++)
        {
            int slot = SlotOfChapter[k];
            if (Cards[k].Alive() && slot >= 0 && slot < Slots.Length) Cards[k]!.Offset = Slots[slot];
        }
    }
}
