using System.Numerics;
using Wellbound.Level;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Player;

namespace Wellbound.Tests.Player;

/// <summary>A spare life lost makes the real player blink for a moment, and nothing else changes.</summary>
public class HitFlashTests
{

    [Fact]
    public void A_life_lost_blinks_the_figure_for_a_moment_then_it_shows_as_before()
    {
        var f = PlayerFixture.Create(w =>
        {
            var danger = w.CreateObject("Danger");
            danger.Tag = "Enemy";
            danger.Position = new Vector3(0f, 0.4f, 0f);
            danger.Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f), IsTrigger = true });
        }, lives: 2f);
        var sprite = f.Player.Get<SpriteRenderer>()!;
        var tints = new List<uint>();
        for (var i = 0; i < 30; i++)
        {
            f.Host.Step(1);
            tints.Add(sprite.Tint);
        }

        Assert.Equal(1f, f.World.Prefs.GetFloat(PrefKeys.PlayerCount));
        // Faint is see-through white; the figure goes faint, full and faint again, then stays full after 0.6 s.
        const uint white = 0xFFFFFFFF;
        var faint = tints.Where(t => t != white).ToList();
        Assert.NotEmpty(faint);
        Assert.All(faint, t => Assert.True((t & 0xFF) < 0x80, $"tint {t:X8} is not faint"));
        Assert.Contains(white, tints.SkipWhile(t => t == white).SkipWhile(t => t != white));
        Assert.True(tints.SkipWhile(t => t == white).SkipWhile(t => t != white).Any(t => t != white), "it blinks only once");
        f.Host.Step(30);
        Assert.Equal(white, sprite.Tint);
        Assert.False(ClassWideFlags.Of(f.World).IsPlayerDead);
    }
}
