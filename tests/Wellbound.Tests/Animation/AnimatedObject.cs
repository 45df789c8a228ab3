/*
 * Builds a one-object scene around a given animator definition and keeps hold of its parts, so
 * that a test can set parameters, step frames and read the state or sprite.
 */
using Wellbound.Platform.Animation;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Rendering;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Animation;

/// <summary>A scene with one object that carries a sprite renderer and an animation controller.</summary>
internal sealed class AnimatedObject
{
    public AnimatedObject(AnimatorDefinition definition)
    {
        Host = TestScene.Host(w =>
        {
            var o = w.CreateObject("hero");
            Renderer = o.Add(new SpriteRenderer());
            Controller = o.Add(new AnimationController { Definition = definition });
        });
    }

    public GameHost Host { get; }
    /// <summary>
    /// Filled by the scene callback while the constructor runs, which the compiler cannot see;
    /// hence the null! here and on Controller.
    /// </summary>
    public SpriteRenderer Renderer { get; private set; } = null!;
    public AnimationController Controller { get; private set; } = null!;
    public IReadOnlyList<string> Log => Host.World.Log.Lines;

    /// <summary>
    /// Returns the state after the last of the frames, so passing through a state in between goes
    /// unseen.
    /// </summary>
    public string Step(int frames = 1)
    {
        Host.Step(frames);
        return Controller.CurrentState;
    }
}
