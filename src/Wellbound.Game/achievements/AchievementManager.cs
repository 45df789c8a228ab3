using Wellbound.Level;
using Wellbound.Platform.Core;

namespace Wellbound.Achievements;

/// <summary>
/// The one registry of achievements: the authored list and, index for index, the player's states. It
/// applies unlocks and progress, decides which changes deserve a notification and hands those to the
/// stack, and keeps the states in the preference store under numbered keys. It lives from the first scene
/// that holds it to the end of the run; a later duplicate destroys its own object.
/// </summary>
public sealed class AchievementManager : Component
{
    private ClassWide<AchievementManager> Ref => World.ClassWide.Reference<AchievementManager>();


    /// <summary>The achievement earned by earning every other one.</summary>
    public const string LegendKey = "Legend";

    /// <summary>Seconds a notification stays before it shrinks away.</summary>
    public float DisplayTime = 3f;

    /// <summary>Most notifications on screen at once; the rest wait in the stack's backlog.</summary>
    public int NumberOnScreen = 3;

    /// <summary>Show the exact progress rather than that of the last announced step.</summary>
    public bool ShowExactProgress;

    /// <summary>Allows progress notifications of achievements that are not spoilers.</summary>
    public bool DisplayAchievements;

    public AchievementStackLocation StackLocation;
    public bool AutoSave;
    public bool AutoLoad;
    public List<AchievementState> States = new();

    /// <summary>The order fixes each achievement's index and so its stored keys.</summary>
    public List<AchievementInfromation> AchievementList = new();

    public AchievenmentStack? Stack;

    protected override void OnCreated()
    {
        if (!Ref.ClaimKeptAcrossScenes(this)) return;
        if (AutoLoad) LoadAchievementState();
    }

    /// <summary>The index of the first achievement with exactly this key; −1 when there is none.</summary>
    public int FindAchievementIndex(string Key)
    {
        for (var i = 0; i < AchievementList.Count; i++)
            if (string.Equals(AchievementList[i].Key, Key, StringComparison.Ordinal)) return i;
        return -1;
    }

    public bool AchievementExists(string Key) => FindAchievementIndex(Key) >= 0;

    public bool AchievementExists(int Index) => Index >= 0 && Index < AchievementList.Count;

    public int GetAchievedCount()
    {
        var count = 0;
        foreach (var state in States)
            if (state.Achieved) count++;
        return count;
    }

    public float GetAchievedPercentage() =>
        States.Count == 0 ? 0f : (float)GetAchievedCount() / States.Count * 100f;

    public void Unlock(string Key) => Unlock(FindAchievementIndex(Key));

    public void Unlock(int Index)
    {
        var state = StateAt(Index);
        if (state.Achieved) return;
        state.Progress = AchievementList[Index].ProgressGoal;
        state.Achieved = true;
        DisplayUnlock(Index);
        UnlockLegendWhenDue();
        AutoSaveStates();
    }

    /// <summary>Spoilers count among the others: the legend asks for everything.</summary>
    private void UnlockLegendWhenDue()
    {
        var legend = FindAchievementIndex(LegendKey);
        if (legend < 0 || legend >= States.Count || States[legend].Achieved) return;
        for (var i = 0; i < States.Count; i++)
            if (i != legend && !States[i].Achieved) return;
        Unlock(legend);
    }

    public void AddAchievementProgress(string Key, float Progress) => AddAchievementProgress(FindAchievementIndex(Key), Progress);

    public void AddAchievementProgress(int Index, float Progress)
    {
        var state = StateAt(Index);
        var info = AchievementList[Index];
        if (!info.Progression) return;
        if (state.Progress + Progress >= info.ProgressGoal)
        {
            Unlock(Index);
            return;
        }
        state.Progress += Progress;
        DisplayUnlock(Index);
        AutoSaveStates();
    }

    public void SetAchievementProgress(string Key, float Progress) => SetAchievementProgress(FindAchievementIndex(Key), Progress);

    /// <summary>Replaces the progress; a value at or above the goal is kept as it is and unlocks at the next call.</summary>
    public void SetAchievementProgress(int Index, float Progress)
    {
        var state = StateAt(Index);
        var info = AchievementList[Index];
        if (!info.Progression) return;
        if (state.Progress >= info.ProgressGoal)
        {
            Unlock(Index);
            return;
        }
        state.Progress = Progress;
        DisplayUnlock(Index);
        AutoSaveStates();
    }

    /// <summary>Writes every state, three keys each in index order, then has the store write to disk at once.</summary>
    public void SaveAchievementState()
    {
        for (var i = 0; i < States.Count; i++)
        {
            var state = States[i];
            Prefs.SetFloat(PrefKeys.StateProgress(i), state.Progress);
            Prefs.SetInt(PrefKeys.LastProgressUpdate(i), state.LastProgressUpdate);
            Prefs.SetInt(PrefKeys.StateAchieved(i), state.Achieved ? 1 : 0);
        }
        Prefs.Save();
    }

    /// <summary>One state per achievement of the list; only a stored progress key brings stored values with it.</summary>
    public void LoadAchievementState()
    {
        States.Clear();
        for (var i = 0; i < AchievementList.Count; i++)
        {
            var state = new AchievementState();
            if (Prefs.HasKey(PrefKeys.StateProgress(i)))
            {
                state.Progress = Prefs.GetFloat(PrefKeys.StateProgress(i));
                state.Achieved = Prefs.GetInt(PrefKeys.StateAchieved(i)) != 0;
                state.LastProgressUpdate = Prefs.GetInt(PrefKeys.LastProgressUpdate(i));
            }
            States.Add(state);
        }
    }

    public void ResetAchievementState()
    {
        States.Clear();
        for (var i = 0; i < AchievementList.Count; i++) States.Add(new AchievementState());
        SaveAchievementState();
    }

    public void AutoSaveStates()
    {
        if (AutoSave) SaveAchievementState();
    }

    /// <summary>
    /// Schedules a notification when one is due: every unlock, and a progress change that reaches a step
    /// not announced yet (only the highest such step) unless the achievement is a spoiler or progress
    /// notifications are off.
    /// </summary>
    public void DisplayUnlock(int Index)
    {
        var info = AchievementList[Index];
        var state = StateAt(Index);
        if (!(DisplayAchievements && !info.Spoiler) && !state.Achieved) return;
        if (info.Progression && state.Progress < info.ProgressGoal)
        {
            var stepSize = (int)info.NotificationFrequency;
            // A step smaller than one would divide by zero; such an entry gets no progress notifications.
            if (stepSize < 1) return;
            var steps = (int)info.ProgressGoal / stepSize;
            for (var n = steps; n > state.LastProgressUpdate; n--)
            {
                if (state.Progress < info.NotificationFrequency * n) continue;
                state.LastProgressUpdate = n;
                NotificationStack().ScheduleAchievementDisplay(Index);
                return;
            }
            return;
        }
        NotificationStack().ScheduleAchievementDisplay(Index);
    }

    private AchievementState StateAt(int index)
    {
        if (index < 0 || index >= States.Count || index >= AchievementList.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index,
                $"no achievement at index {index} among {States.Count} loaded of {AchievementList.Count} (a key missing from the list gives -1)");
        return States[index];
    }

    private AchievenmentStack NotificationStack() =>
        Stack ?? throw new InvalidOperationException($"the achievement registry on {Object.Name} has no notification stack");
}
