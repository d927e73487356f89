using BaseGame;

namespace ClawBlocks.Game;

/// <summary>A button that loads the scene <see cref="scene"/> behind the cover.</summary>
public sealed class SceneTransition : Behaviour
{
    /// <summary>The scene the button opens.</summary>
    public string scene = "";

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    public void OnClick() => MainController.GetInstance().goToScecen(scene);
}
