/*
 * Fixes the inherited row-or-column arranging to a left-to-right row.
 */
namespace LetterTown.Engine.UI;

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public HorizontalLayoutGroup() : base(vertical: false) { }
}
