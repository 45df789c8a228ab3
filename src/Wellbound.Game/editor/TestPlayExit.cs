using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Editor;

/// <summary>In a test-play, water and loss zones end the play at the player's touch and go back to the editor.</summary>
public sealed class TestPlayExit : Component
{
    public string What = "";

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag == "Player") TestPlayReturn.ToEditor(World, What);
    }
}
