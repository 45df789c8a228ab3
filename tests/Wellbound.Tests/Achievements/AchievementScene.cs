/*
 * Shared ground for the achievement tests: makes short achievement lists, starts a world around a
 * registry, and finds what the registry put into that world. Host builds the registry together
 * with a probe object and steps once, so callers get a registry that is already running. The
 * finders search the live world at each call, so results taken before a step can be out of date
 * after it.
 */
using Wellbound.Achievements;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Achievements;

/// <summary>Small lists of achievements and a scene that holds the registry with its stack, as the menu places it.</summary>
internal static class AchievementScene
{
    /// <summary>
    /// Every text derives from the key, so a test can tell which achievement a widget shows; the
    /// list tests strip " title" to get the key back.
    /// </summary>
    public static AchievementInfromation Unlockable(string key, bool spoiler = false, bool overlay = false) => new()
    {
        Key = key,
        DisplayName = key + " title",
        Description = key + " text",
        LockedIcon = key + "_locked",
        AchievedIcon = key + "_achieved",
        Spoiler = spoiler,
        LockOverlay = overlay,
    };

    public static AchievementInfromation Progress(string key, float goal, float frequency, bool spoiler = false) =>
        Unlockable(key, spoiler) with { Progression = true, ProgressGoal = goal, NotificationFrequency = frequency };

    /// <summary>Twelve achievements: "A0" to "A11", the even ones with a goal of 10 announced every 5.</summary>
    public static AchievementInfromation[] Twelve()
    {
        var list = new AchievementInfromation[12];
        for (var i = 0; i < list.Length; i++) list[i] = i % 2 == 0 ? Progress("A" + i, 10f, 5f) : Unlockable("A" + i);
        return list;
    }

    public static (GameHost Host, AchievementManager Manager) Host(params AchievementInfromation[] list)
    {
        var host = TestScene.Host(w =>
        {
            AchievementManagerPrefab.Create(w, list);
            w.CreateObject("Probe").Add(new RegistryProbe());
        });
        host.Step(1);
        // Fails here with a clear message rather than later with a null reference in some test.
        return (host, host.World.Instance<AchievementManager>() ?? throw new InvalidOperationException("the registry did not start"));
    }

    public static RegistryProbe Probe(GameHost host) => host.World.Find("Probe")!.Get<RegistryProbe>()!;

    /// <summary>Every notification made and not yet gone, shown or waiting, oldest first.</summary>
    public static List<UIAchievement> Notifications(GameWorld world)
    {
        var found = new List<UIAchievement>();
        // A destroyed object can still be listed in the world, so it is skipped explicitly.
        foreach (var obj in world.Objects)
            if (!obj.IsDestroyed && obj.Get<UIAchievement>() is { AS: not null } widget) found.Add(widget);
        return found;
    }

    public static List<string> NotificationTexts(GameWorld world) =>
        Notifications(world).Select(n => n.Percent!.Text).ToList();

    /// <summary>
    /// The location's numeric value is the index into StackPanels, so the enum and the panels must
    /// keep the same order.
    /// </summary>
    public static SceneObject Corner(GameWorld world, AchievementStackLocation location) =>
        world.Instance<AchievementManager>()!.Stack!.StackPanels[(int)location];

    /// <summary>
    /// Counts at 60 frames a second: 3.1 seconds give 186. Rounding, not truncating, keeps a
    /// product just under a whole number from losing a frame.
    /// </summary>
    public static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);
}
