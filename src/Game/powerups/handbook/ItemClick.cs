namespace ClawBlocks.Game;

/// <summary>An icon inside the handbook: a tap opens the page its object name stands for.</summary>
public class ItemClick : Behaviour
{
    protected override void OnPointerDown()
    {
        if (TimeScript.questionGoMenu) return;
        SoundsEffect.Instance?.MakeClickSound();
        int entry = HandbookOpen.EntryFor(name);
        if (entry != 0) HandbookOpen.indexItemChoose = entry;
    }
}
