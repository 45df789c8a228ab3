/*
 * Populates a world with a camera, randomly placed sprites and a row of text widgets, as a
 * repeatable drawing load. Sprites cycle through the whole library, which must not be empty
 * because its count is the divisor of a remainder.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Bench;

/// <summary>The drawing benchmark's scene: 500 sprites from the atlas across the view, and a HUD of texts and icons.</summary>
public static class SpriteField
{
    public const int Sprites = 500;
    public static readonly string[] HudTexts = { "x 12", "X 3", "01", "42", "Level 1", "Coins 240" };

    public static void Build(GameWorld world, SpriteLibrary library)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Add(new Camera());
        var all = library.All;
        // Its own fixed seed keeps the layout the same on every build.
        var rng = new Platform.Rng(11);
        for (var i = 0; i < Sprites; i++)
        {
            var obj = world.CreateObject("Sprite" + i);
            obj.Position = new Vector3(rng.Range(-9.5f, 9.5f), rng.Range(-5f, 5f), 0f);
            // Orders run from 0 to 6, so sprites sharing an image end up on different layers.
            obj.Add(new SpriteRenderer { Sprite = all[i % all.Count], Order = i % 7 });
        }
        for (var i = 0; i < HudTexts.Length; i++)
        {
            var text = world.CreateObject("Hud" + i);
            // Steps of 200 leave 20 between boxes 180 wide; the sixth starts at 1040.
            text.Add(UiRect.TopLeft(40 + 200 * i, 30, 180, 40));
            text.Add(new TextWidget { Text = HudTexts[i], FontSize = 30 });
        }
    }
}
