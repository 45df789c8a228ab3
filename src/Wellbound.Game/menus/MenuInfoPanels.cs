/*
 * Builds three panels and hands them to the MainMenuController, whose methods serve as most of the
 * click actions. Each panel is filled through MenuPanel, then hidden, and its root is stored in a
 * menu field. Build keeps no state, so those fields are the link to the panels afterwards.
 */
using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>The sound switch, the settings with the player's options and the reset of progress, and the credits.</summary>
public static class MenuInfoPanels
{
    public static void Build(GameWorld world, MainMenuController menu)
    {
        var audio = MenuPanel.Create(world, "AudioPanel", "SOUND", new Vector2(640f, 400f));
        audio.Body(MenuTexts.Sound, 100f);
        var switchX = (audio.Size.X - 280f) / 2f;
        // Both switch buttons share one rectangle, and each caption names the present state, so
        // its click calls the opposite operation.
        menu.SoundOnButton = audio.Button("SoundOnButton", "SOUND: ON", switchX, 230f, 280f, 72f, MenuColours.Grass, menu.SoundOff).Object;
        menu.SoundOffButton = audio.Button("SoundOffButton", "SOUND: OFF", switchX, 230f, 280f, 72f, MenuColours.Red, menu.SoundOn).Object;
        // Leaves just the ON button active at first, as the two would overlap.
        menu.SoundOffButton.SetActive(false);
        audio.CloseButton("AudioCloseButton", menu.MainMenuOpen);
        // Opening it leaves the achievement button shown, so it must draw above that button.
        menu.AudioPanel = audio.Above(MenuGrid.AbSortOrder + 1).Hidden().Root;

        var settings = MenuPanel.Create(world, "SettingPanel", "SETTINGS");
        SettingsOptions.Build(world, settings);
        settings.Text("Body", MenuTexts.Settings, MenuPanel.Margin, SettingsOptions.Bottom + 8f, settings.BodyWidth, 120f);
        // The red button below gets the action returned here; the reset itself sits in this
        // callback.
        var askReset = ResetQuestion.Create(world, () =>
        {
            menu.ResetProgress();
            menu.Use100Coin();
        });
        // Spans 512 to 576 in the 600-high box, leaving 24 below.
        settings.Button("ResetProgressButton", "RESET PROGRESS", (settings.Size.X - 340f) / 2f, 512f, 340f, 64f, MenuColours.Red, askReset);
        settings.CloseButton("SettingCloseButton", menu.MainMenuOpen);
        menu.SettingPanel = settings.Hidden().Root;

        var credits = MenuPanel.Create(world, "CreditPanel", "CREDITS");
        credits.Body(MenuTexts.Credits + "\n\nVersion " + Runs.GameVersion.Text, 440f);
        credits.CloseButton("CreditCloseButton", menu.MainMenuOpen);
        menu.CreditPanel = credits.Hidden().Root;
    }
}
