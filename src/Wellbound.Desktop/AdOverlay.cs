/*
 * Paints the advertisement state held by the world's ad service and reads the input that asks for
 * a card to close. Draw takes the banner and the card from world.Ads afresh on each call and keeps
 * nothing between frames, so the countdown and the decision whether a card may close come from
 * there. CloseAsked is independent of drawing: it only reports the request, and closing is left to
 * its caller.
 */
using System.Numerics;
using Raylib_cs;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Desktop;

/// <summary>
/// Draws the stand-in advertisements over the game: the full-screen card with its countdown and, once it
/// can be closed, its close button; and the banner in the corner the game asked for.
/// </summary>
public sealed class AdOverlay
{
    private static readonly Rect Card = new(280, 150, 720, 420);
    /// <summary>
    /// Must stay below Card, because static initialisers run in textual order. With Card's right
    /// edge at 1000 the button starts at x 930, leaving a 10-pixel margin at the top and right.
    /// </summary>
    private static readonly Rect CloseButton = new(Card.Right - 70, Card.Y + 10, 60, 60);
    private static readonly Vector2 BannerSize = new(AdService.BannerWidth, AdService.BannerHeight);
    private static readonly Color Dim = new(8, 12, 24, 220);
    private static readonly Color CardFace = new(250, 244, 226, 255);
    private static readonly Color Ink = new(36, 40, 60, 255);
    private static readonly Color Accent = new(230, 120, 40, 255);
    private static readonly Color BannerFace = new(40, 60, 110, 235);

    private readonly Painter _painter;
    private readonly TextDrawer _text;

    public AdOverlay(Painter painter, TextDrawer text)
    {
        _painter = painter;
        _text = text;
    }

    /// <summary>Any click or Enter while a card is up asks it to close: none is swallowed by a card that stays.</summary>
    public static bool CloseAsked()
    {
        var asked = Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)
            || Raylib.GetTouchPointCount() > 0;
        // GetKeyPressed takes one key off raylib's queue per call and gives 0 once it is empty.
        // The loop runs on after finding Enter, so the queue is drained and a later reader in the
        // same frame finds no keys there.
        int key;
        while ((key = Raylib.GetKeyPressed()) != 0)
            if (key is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter) asked = true;
        return asked;
    }

    public void Draw(GameWorld world)
    {
        var ads = world.Ads;
        // The banner is drawn first so that a card's dimming layer and face cover it.
        if (ads.BannerVisible) DrawBanner(ads.BannerPosition);
        if (ads.CurrentCard is { } placement) DrawCard(placement, ads.CardTimeLeft, ads.CardClosable);
    }

    private void DrawCard(string placement, float secondsLeft, bool closable)
    {
        var screen = Painter.WholeScreen;
        _painter.Fill(screen, Dim, screen);
        _painter.Fill(Card, CardFace, screen);
        _painter.Border(Card, 4, Ink, screen);
        var kind = placement == AdService.RewardedVideoPlacement ? "Rewarded video" : "Video";
        Write(kind.ToUpperInvariant(), new Rect(Card.X, Card.Y + 60, Card.Width, 40), 30, Accent);
        Write("Your advertisement could be here.\nThanks for supporting Wellbound!", new Rect(Card.X + 40, Card.Y + 150, Card.Width - 80, 100), 20, Ink);
        // Rounding up keeps the count from reaching 0 early: 4.2 seconds left shows 5, and 0.3
        // shows 1.
        var left = (int)MathF.Ceiling(secondsLeft);
        var footer = closable ? "Click or press Enter to close - closes by itself in " + left + " s" : "Closes in " + left + " s";
        Write(footer, new Rect(Card.X, Card.Bottom - 80, Card.Width, 40), 20, Ink);
        if (!closable) return;
        _painter.Fill(CloseButton, Ink, screen);
        Write("X", CloseButton, 30, CardFace);
    }

    private void DrawBanner(BannerPosition position)
    {
        var rect = BannerRect(position);
        _painter.Fill(rect, BannerFace, Painter.WholeScreen);
        _painter.Border(rect, 2, Ink, Painter.WholeScreen);
        Write("Advertisement - Wellbound", rect, 20, Colours.Text);
    }

    private static Rect BannerRect(BannerPosition position)
    {
        // The default arm centres horizontally, which serves the centre positions of the top,
        // middle and bottom rows.
        float x = position switch
        {
            BannerPosition.TopLeft or BannerPosition.BottomLeft => 0,
            BannerPosition.TopRight or BannerPosition.BottomRight => Camera.ScreenWidth - BannerSize.X,
            _ => (Camera.ScreenWidth - BannerSize.X) / 2,
        };
        // The default arm is the bottom row, so a position named in neither switch lands at bottom
        // centre.
        float y = position switch
        {
            BannerPosition.TopLeft or BannerPosition.TopCenter or BannerPosition.TopRight => 0,
            BannerPosition.Center => (Camera.ScreenHeight - BannerSize.Y) / 2,
            _ => Camera.ScreenHeight - BannerSize.Y,
        };
        return new Rect(x, y, BannerSize.X, BannerSize.Y);
    }

    private void Write(string text, Rect rect, float size, Color colour) =>
        _text.Block(text, rect, size, HorizontalAlignment.Center, VerticalAlignment.Middle, true, colour, Painter.WholeScreen);
}
