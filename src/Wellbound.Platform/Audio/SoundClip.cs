namespace Wellbound.Platform.Audio;

/// <summary>A named sound: its recipe is rendered to samples by the audio device; the engine only needs its length.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float durationSeconds)
    {
        Name = name;
        Duration = durationSeconds;
    }

    /// <summary>A clip made from a recipe, as long as the recipe says.</summary>
    public SoundClip(string name, SoundRecipe recipe) : this(name, recipe.Duration) => Recipe = recipe;

    public string Name { get; }
    public float Duration { get; }

    /// <summary>How to make the samples; null for a clip that only stands for a length (tests).</summary>
    public SoundRecipe? Recipe { get; }
}
