using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Player;

namespace Wellbound.Level.Flow;

/// <summary>
/// A level's well. Every frame it looks for the player over the well's opening, from <see cref="PlayerCheck"/>
/// up; while the player stands there holding "Sit", the level is complete: one step toward "WW", the timer's time
/// and the completion stored, the results scene asked for and the shots left stored. The load happens
/// after the frame, so this runs once per completion. A dying player does not complete.
/// </summary>
public abstract class LevelGoal : Component
{
    public const float CheckDistance = 0.2f;

    /// <summary>
    /// The well's opening (30 texels between its posts) less a player's width: a player counts once the
    /// middle of their body stands over the opening. A single ray up the well's middle left a player
    /// standing inside the drawn well, holding Sit, who never finished.
    /// </summary>
    public const float CheckWidth = 30f / 16f - 0.5f;

    public const string Achievement = "WW";

    public SceneObject? PlayerCheck;
    public LayerMask PlayerLayer;
    public bool IsPlayer;

    /// <summary>
    /// Whether a collider on the player's layers stands in the well's opening over <paramref name="check"/>:
    /// rays straight up across the opening, closer together than a player is wide, so none slips between.
    /// (Rays, not a box: the physics library's overlap test allocates on every call.)
    /// </summary>
    public static bool FindsPlayer(PhysicsWorld physics, SceneObject check, LayerMask playerLayer)
    {
        var from = check.Position;
        for (var i = 0; i < CheckRays; i++)
        {
            var x = from.X - CheckWidth / 2f + i * CheckWidth / (CheckRays - 1);
            if (physics.RayCast(new Vector2(x, from.Y), Up, CheckDistance, playerLayer)) return true;
        }
        return false;
    }

    private const int CheckRays = 5;
    private static readonly Vector2 Up = new(0f, 1f);

    /// <summary>The level this well ends, whose keys it stores under and whose results scene it loads.</summary>
    public LevelDescription? Level;

    /// <summary>The level timer's minutes and seconds; a timer the scene did not set fails the handler.</summary>
    protected abstract (float Minutes, float Seconds) ReadTimer();

    protected override void OnFrame()
    {
        var check = PlayerCheck ?? throw new InvalidOperationException($"{this} has no player check");
        IsPlayer = FindsPlayer(Physics, check, PlayerLayer);
        if (!IsPlayer) return;
        Log.Log("Sit2");
        // A player killed over the well is dying, not finishing: the menu comes next, not the results.
        if (!VirtualButtons.IsHeld(GameButtons.Sit) || ClassWideFlags.Of(World).IsPlayerDead) return;
        var level = Level ?? throw new InvalidOperationException($"{this} has no level to end");
        var keys = level.Keys ?? throw new InvalidOperationException($"{this} ends {level.Scene}, which keeps no times");
        var achievements = World.Instance<AchievementManager>() ?? throw new InvalidOperationException($"{this} finds no achievement registry");
        achievements.AddAchievementProgress(achievements.FindAchievementIndex(Achievement), 1f);
        Log.Log("Sit");
        var (minutes, seconds) = ReadTimer();
        Prefs.SetFloat(keys.Minute, minutes);
        Prefs.SetFloat(keys.Second, seconds);
        if (keys.Completed is { } completed) Prefs.SetInt(completed, 1);
        Scenes.Load(level.ResultsScene!);
        var power = World.Instance<PowerScript>() ?? throw new InvalidOperationException($"{this} finds no power counter; {keys.Power} stays as it was");
        Prefs.SetInt(keys.Power, power.PowerCount);
    }
}
