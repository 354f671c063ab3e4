using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>Keeps a button's caption in step with its face: the play button reads "Next" once it wears the next face.</summary>
public sealed class FaceCaption : Behaviour
{
    public Image face = null!;
    public Label label = null!;
    public string altFace = "";
    public string text = "", altText = "";

    protected override void Update() => label.text = face.sprite == altFace ? altText : text;
}
