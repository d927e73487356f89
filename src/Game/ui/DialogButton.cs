
namespace ClawBlocks.Game;

/// <summary>A sprite button of a claw dialog; closing the dialog removes the button's parent, its root.</summary>
public abstract class DialogButton : SpriteButton
{
    /// <summary>Removes the dialog this button sits on.</summary>
    protected void closeDialog()
    {
        var root = transform.parent != null ? transform.parent.gameObject : gameObject;
        Destroy(root);
    }

    /// <summary>True for the dialog's "yes" button (it is named so in the template).</summary>
    protected bool isYes => gameObject.name == "yes";
}
