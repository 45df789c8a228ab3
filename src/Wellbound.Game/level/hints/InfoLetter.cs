using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger whose panel explains the well at the end of the road.</summary>
public sealed class InfoLetter : HintTrigger
{
    public SceneObject? LetterPanel;

    protected override SceneObject? Panel => LetterPanel;
}
