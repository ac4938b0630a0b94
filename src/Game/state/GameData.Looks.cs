using QuizMob.Game.Services;

namespace QuizMob.Game.State;

/// <summary>Character looks: which are unlocked, which the player has seen, which the crowd wears.</summary>
public sealed partial class GameData
{
    public bool isCharacterUnlocked(int index) => character_unlocked[index];

    public void setCharacterUnlocked(int index)
    {
        character_unlocked[index] = true;
        unLockedCharacterList.Remove(index);
        SaveInt(SettingKeys.CharacterUnlockedPrefix + index, 1);
        unLookedCharacterList.Add(index);
        LogEvent(FlurryManager.ROLE, "role_" + index, "unlock_sum");
    }

    /// <summary>Unlocks a look and dresses the crowd in it, saved as one.</summary>
    public void UnlockAndWear(int index)
    {
        BeginAction();
        setCharacterUnlocked(index);
        SetCharacterIndex(index);
        EndAction();
    }

    /// <summary>The looks that are still locked (the list itself; callers only read it).</summary>
    public List<int> getUnlockedList() => unLockedCharacterList;

    public int GetUnLookNum() => unLookedCharacterList.Count;

    /// <summary>Marks every unlocked look as seen, saved for the next start.</summary>
    public void LookAll()
    {
        BeginAction();
        foreach (int index in unLookedCharacterList)
        {
            SaveInt(SettingKeys.CharacterLookedPrefix + index, 1);
        }

        unLookedCharacterList.Clear();
        EndAction();
    }

    public int GetCharacterIndex() => character_index;

    public void SetCharacterIndex(int index)
    {
        character_index = index;
        SaveInt(SettingKeys.CharacterIndex, index);
    }

    /// <summary>The store position that shows the look; 0 when no position does.</summary>
    public int GetDisplayIndex(int value)
    {
        int position = Array.IndexOf(DISPLAY_ODER, value);
        return position < 0 ? 0 : position;
    }
}
