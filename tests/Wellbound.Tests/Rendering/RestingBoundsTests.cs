/*
 * Compares DrawnBounds, which may be kept from an earlier frame, with Bounds, which gives the
 * sprite's present place. One test applies a single change to a resting sprite in a small scene
 * and lets it come to rest again. The other plays shipped levels and compares the two for the
 * resting sprites on each frame.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Runs;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Rendering;

/// <summary>
/// A sprite at rest keeps its drawn bounds from one frame to the next, since drawing culls every sprite of
/// a level every frame. Kept bounds must be what the sprite covers now: whatever moves, scales or changes
/// the sprite ends the rest they were kept for.
/// </summary>
public class RestingBoundsTests
{
    private static readonly Sprite Small = new("small", 16, 16, new uint[16 * 16], new Vector2(0.5f, 0f));
    private static readonly Sprite Tall = new("tall", 16, 32, new uint[16 * 32], new Vector2(0.5f, 0f));

    /// <summary>
    /// Each entry changes one thing, given the parent, the object and the renderer, and must alter
    /// the bounds. The new parent stands at the origin and the local position (1, 2) is kept, so
    /// that case moves the object from (2, 2) to (1, 2).
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject, SceneObject, SpriteRenderer>> Changes = new()
    {
        ["the object moved"] = (_, o, _) => o.LocalPosition = new Vector3(5f, 1f, 0f),
        ["the object scaled"] = (_, o, _) => o.LocalScale = new Vector3(-2f, 1f, 1f),
        ["the parent moved"] = (p, _, _) => p.LocalPosition = new Vector3(-3f, 0f, 0f),
        ["the parent scaled"] = (p, _, _) => p.LocalScale = new Vector3(3f, 3f, 1f),
        ["the object moved to another parent"] = (p, o, _) => o.SetParent(p.World.CreateObject("other"), keepWorldPosition: false),
        ["another sprite shown"] = (_, _, r) => r.Sprite = Tall,
        ["the object hidden and shown after a move"] = (_, o, _) =>
        {
            // The move happens while the object is hidden, so it has to be picked up when the
            // object is shown again.
            o.SetActive(false);
            o.LocalPosition = new Vector3(0f, 4f, 0f);
            o.SetActive(true);
        },
    };

    /// <summary>
    /// The theory gets only the key and looks up the delegate itself, so each case is listed under
    /// a readable name.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_to_a_resting_sprite_shows_in_its_drawn_bounds(string change)
    {
        SceneObject parent = null!, obj = null!;
        SpriteRenderer renderer = null!;
        var host = TestScene.Host(w =>
        {
            parent = w.CreateObject("parent");
            parent.LocalPosition = new Vector3(1f, 0f, 0f);
            obj = w.CreateObject("obj", parent);
            obj.LocalPosition = new Vector3(1f, 2f, 0f);
            renderer = obj.Add(new SpriteRenderer { Sprite = Small });
        });
        host.Step(5);
        // Without this check the sprite might still be settling, and the change would not test
        // bounds kept at rest.
        Assert.True(renderer.Motion!.Resting);
        var before = renderer.DrawnBounds;

        Changes[change](parent, obj, renderer);
        host.Step(5);

        Assert.True(renderer.Motion!.Resting);
        // Shows that the change really altered the bounds; otherwise stale bounds would pass the
        // comparison that follows.
        Assert.NotEqual(before, renderer.Bounds);
        Assert.Equal(renderer.Bounds, renderer.DrawnBounds);
    }

    [Theory]
    [InlineData("Level1", false)]
    [InlineData("Level2", false)]
    [InlineData("GamePlay", true)]
    public void On_every_frame_of_a_shipped_level_a_resting_sprite_is_drawn_where_it_stands(string scene, bool stayOn)
    {
        var run = LevelRun.All.Single(r => r.Scene == scene);
        var host = run.Start(replay: stayOn ? run.StayingOnText : null);
        var world = host.World;
        var resting = 0;
        var frames = 0;
        // Stops when the level gives way to another scene, or after 4000 frames for a run that
        // stays on.
        while (frames < 4000 && world.Scenes.Current == scene)
        {
            host.Step(1);
            frames++;
            for (var i = 0; i < world.Sprites.Count; i++)
            {
                var renderer = world.Sprites[i];
                // Skips renderers without a Motion as well as moving ones, whose drawn place may
                // rightly differ from where they stand.
                if (renderer.Motion is not { Resting: true }) continue;
                resting++;
                Assert.Equal(renderer.Bounds, renderer.DrawnBounds);
            }
        }
        Assert.True(frames > 700, $"{scene} left after {frames} frames");
        // Guards against a loop that compared next to nothing: on average more than 50 resting
        // sprites must have been checked on each frame.
        Assert.True(resting > frames * 50, $"{resting} resting sprites over {frames} frames");
    }
}
