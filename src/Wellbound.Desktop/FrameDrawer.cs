using Raylib_cs;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Desktop;

/// <summary>Draws one frame onto the virtual screen, back to front: sky, world, interface, GUI, on-screen
/// controls, advertisements.</summary>
public sealed class FrameDrawer
{
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int FuncAdd = 0x8006;

    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly GuiRenderer _gui;
    private readonly AdOverlay _ads;

    public FrameDrawer(Atlas atlas, SpriteLibrary sprites, PixelFont font)
    {
        var painter = new Painter(atlas);
        var text = new TextDrawer(painter, font);
        Calls = painter.Calls;
        _world = new WorldRenderer(atlas, Calls);
        _ui = new UiRenderer(painter, text, sprites);
        _gui = new GuiRenderer(painter, text);
        OnScreen = new OnScreenControls(text, Calls);
        _ads = new AdOverlay(painter, text);
    }

    public OnScreenControls OnScreen { get; }

    /// <summary>The calls it draws with; a recorder set on them takes a frame's calls down.</summary>
    public DrawCalls Calls { get; }

    public void Draw(GameWorld world)
    {
        Raylib.ClearBackground(Colours.Sky);
        // Colours blend as usual, but the screen stays opaque: plain alpha blending would leave the
        // picture see-through wherever something translucent was drawn (darker in the window, holes in
        // screenshots).
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _world.Draw(world);
        _ui.Draw(world);
        _gui.Draw(world);
        OnScreen.Draw();
        _ads.Draw(world);
        Raylib.EndBlendMode();
    }
}
