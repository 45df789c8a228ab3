using Wellbound.Platform.Rendering;

namespace Wellbound.Platform.Animation;

/// <summary>A named state showing one clip, with the transitions that leave it, in the order they were added.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, SpriteClip clip, int index)
    {
        Name = name;
        Clip = clip;
        Index = index;
    }

    public string Name { get; }
    public SpriteClip Clip { get; }
    public int Index { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal void Add(AnimatorTransition transition) => _transitions.Add(transition);

    public override string ToString() => Name;
}
