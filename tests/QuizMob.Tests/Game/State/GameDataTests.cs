/*
 * Describes the player's saved progress as GameData keeps it: first-start values, what survives a
 * restart, spending, upgrades and the collect time. Tests usually prepare the fixture's store,
 * call Init to load it, act through GameData, and then check the object, the store's values and
 * read and write counts, or the events the host received. Values put into the store must be there
 * before Init, which is when they are read. Restart gives a GameData started again from the same
 * store.
 */
using QuizMob.Game.State;

namespace QuizMob.Tests.Game.State;

public class GameDataTests
{
    private readonly GameFixture _fixture = new();

    private GameData Data => _fixture.Data;

    [Fact]
    public void A_fresh_install_starts_at_level_zero_with_three_of_each_prop_and_look_zero_worn_and_seen()
    {
        Data.Init();

        Assert.Equal(0, Data.GetLevelNum());
        Assert.Equal(0, Data.GetQuestionIndex());
        Assert.Equal((3, 3, 3), (Data.GetPropSkipNum(), Data.GetPropRallyNum(), Data.GetPropHintNum()));
        Assert.Equal((0, 0, 0), (Data.GetMoneyNum(), Data.GetGoldNum(), Data.GetCoinNum()));
        Assert.Equal(1, Data.GetProgressUnlockIndex());
        Assert.Equal(0, Data.GetCharacterIndex());
        Assert.True(Data.isCharacterUnlocked(0));
        // Despite its name, this list holds the looks that are still locked: 1 to 17 on a fresh
        // install, where only look 0 is owned.
        Assert.Equal(Enumerable.Range(1, 17), Data.getUnlockedList());
        Assert.Equal(0, Data.GetUnLookNum());
        Assert.True(Data.GetVibrateSwitch());
        Assert.True(Data.GetSoundSwitch());
        Assert.False(Data.GetAdsState());
        Assert.Equal(0f, Data.GetUnlockProgress());
    }

    [Fact]
    public void Start_up_reads_every_saved_value_once_and_writes_only_look_zero()
    {
        _fixture.Store.ResetCounts();
        Data.Init();

        // Two flags per look, unlocked and looked at, plus 23 single values. A new saved value
        // changes this sum; the two writes are the flags of look 0.
        Assert.Equal((2 * GameData.CHARACTER_COUNT) + 23, _fixture.Store.Reads);
        Assert.Equal(2, _fixture.Store.Writes);
    }

    [Fact]
    public void Look_zero_is_unlocked_again_at_every_start_even_if_its_key_says_otherwise()
    {
        // Both flags are cleared in the store, so only the start itself can set them again.
        _fixture.Store.SetInt("character_unlocked_0", 0);
        _fixture.Store.SetInt("character_looked_0", 0);

        var data = _fixture.Restart();

        Assert.True(data.isCharacterUnlocked(0));
        Assert.Equal(1, _fixture.Store.GetInt("character_unlocked_0"));
        Assert.DoesNotContain(0, data.unLookedCharacterList);
    }

    [Fact]
    public void An_unlocked_look_stays_unseen_across_restarts_until_the_player_has_looked_at_it()
    {
        Data.Init();
        // Unlocked as 12 and then 5, but expected as 5, 12 after the restart: the list is rebuilt
        // in index order, not in the order of unlocking.
        Data.setCharacterUnlocked(12);
        Data.setCharacterUnlocked(5);

        var afterRestart = _fixture.Restart();
        Assert.Equal(new[] { 5, 12 }, afterRestart.unLookedCharacterList);
        Assert.DoesNotContain(12, afterRestart.getUnlockedList());
        Assert.Equal(1, _fixture.Store.GetInt("character_unlocked_12"));

        afterRestart.LookAll();
        Assert.Equal(0, afterRestart.GetUnLookNum());
        // A second restart shows that LookAll was saved and did not just empty the list in memory.
        // Two of the 17 locked looks were unlocked, which leaves 15.
        var afterLooking = _fixture.Restart();
        Assert.Equal(0, afterLooking.GetUnLookNum());
        Assert.Equal(15, afterLooking.getUnlockedList().Count);
        Assert.Contains(_fixture.Host.Events, e => e == ("ROLE", "role_12", "unlock_sum"));
    }

    [Fact]
    public void Every_saved_value_survives_a_restart_but_the_trap_kind_does_not()
    {
        // The saved values are all moved away from their fresh-install state, so a value that was
        // not saved would show up as its default after the restart.
        Data.Init();
        Data.AddLevelNum();
        Data.AddQuestionIndex();
        Data.AddMoneyNum(250);
        Data.AddGoldNum(40);
        Data.AddCoinNum();
        Data.AddPropHintNum(2);
        Data.SetSceneIndex(1);
        Data.SetCharacterIndex(7);
        Data.SetSetIndex(3);
        Data.SetUnlockProgress(0.4f);
        Data.SetProgressUnlockIndex(4);
        Data.SetAdsState(true);
        Data.changeVibrateSwitch();
        Data.AddDrawTimes();
        Data.AddBuyTimes();
        Data.AddLevelTimes();
        Data.AddUnlockedIndex();
        Data.AddRedpointTimes();

        var again = _fixture.Restart();

        Assert.Equal((1, 1, 250, 40, 1), (again.GetLevelNum(), again.GetQuestionIndex(), again.GetMoneyNum(), again.GetGoldNum(), again.GetCoinNum()));
        // Hints start at 3, so adding 2 gives 5.
        Assert.Equal((5, 1, 7), (again.GetPropHintNum(), again.GetSceneIndex(), again.GetCharacterIndex()));
        // The set index was 3 before the restart and is 0 after it, because it is not restored
        // from the store.
        Assert.Equal(0, again.GetSetIndex());
        Assert.Equal(0.4f, again.GetUnlockProgress());
        Assert.Equal(4, again.GetProgressUnlockIndex());
        Assert.True(again.GetAdsState());
        Assert.False(again.GetVibrateSwitch());
        Assert.Equal((1, 1, 1, 1, 1), (again.GetDrawTimes(), again.GetBuyTimes(), again.GetLevelTimes(), again.GetUnlockedIndex(), again.GetRedpointTimes()));
    }

    /// <summary>
    /// Each case gives the key, the amount owned, a spend that is one too large, and the getter
    /// that reads the amount back. The props are set to 0 because a fresh install would start with
    /// 3.
    /// </summary>
    public static TheoryData<string, int, Func<GameData, bool>, Func<GameData, int>> Refusals => new()
    {
        { "money_num", 100, d => d.UseMoneyNum(101), d => d.GetMoneyNum() },
        { "gold_num", 30, d => d.UseGoldNum(31), d => d.GetGoldNum() },
        { "prop_hint_num", 0, d => d.UsePropHint(), d => d.GetPropHintNum() },
        { "prop_skip_num", 0, d => d.UsePropSkip(), d => d.GetPropSkipNum() },
        { "prop_rally_num", 0, d => d.UsePropRally(), d => d.GetPropRallyNum() },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_spend_answers_false_and_changes_and_writes_nothing(string key, int owned, Func<GameData, bool> spend, Func<GameData, int> read)
    {
        _fixture.Store.SetInt(key, owned);
        Data.Init();
        // Counted from here because Init itself writes the two flags of look 0.
        _fixture.Store.ResetCounts();

        Assert.False(spend(Data));

        Assert.Equal(owned, read(Data));
        Assert.Equal(owned, _fixture.Store.GetInt(key));
        Assert.Equal(0, _fixture.Store.Writes);
    }

    [Fact]
    public void Spending_exactly_what_is_owned_succeeds_and_leaves_zero()
    {
        Data.Init();
        Data.AddMoneyNum(75);
        Assert.True(Data.UseMoneyNum(75));
        Assert.Equal(0, Data.GetMoneyNum());
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, _fixture.Store.GetInt("money_num", -1));
        Assert.True(Data.UsePropSkip());
        Assert.Equal(2, _fixture.Store.GetInt("prop_skip_num"));
    }

    /// <summary>
    /// The event names the new level counted from 1: raising level 0 gives level 1, logged as
    /// crowlevel_2. The band comes from the game level, also counted from 1, in groups of five:
    /// level_num 7 is the eighth level and falls in level6_10, while 14 is the fifteenth and still
    /// falls in level11_15.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "crowlevel_2", "level6_10")]
    [InlineData(0, 0, "crowlevel_2", "level1_5")]
    [InlineData(3, 14, "crowlevel_5", "level11_15")]
    [InlineData(1, 59, "crowlevel_3", "level56_60")]
    public void Raising_an_upgrade_logs_its_new_level_and_the_band_of_five_levels(int from, int levelNum, string name, string value)
    {
        _fixture.Store.SetInt("agent_num_level", from);
        _fixture.Store.SetInt("level_num", levelNum);
        Data.Init();
        // The event is logged only while the new level lies inside this array, so it needs an
        // entry for the highest case, level 4.
        Data.agent_num_array = [10, 12, 14, 16, 18, 20];

        Data.AgentNumLevelUp();

        Assert.Equal(from + 1, _fixture.Store.GetInt("agent_num_level"));
        Assert.Equal(("UPGRADE", name, value), _fixture.Host.Events.Last());
    }

    [Fact]
    public void Raising_an_upgrade_past_its_last_level_saves_the_level_but_logs_no_event()
    {
        _fixture.Store.SetInt("agent_value_level", 2);
        Data.Init();
        Data.agent_value_array = [1, 2, 3];
        Data.idel_reward_array = [5, 6];
        // Raises the idle reward from 0 to 1, the last index of its two entries, which is still
        // logged. It comes before the count is taken, so the count covers only the raise past the
        // end.
        Data.IdelRewardLevelUp();
        var eventsBefore = _fixture.Host.Events.Count();

        Data.AgentValueLevelUp();

        // The saved level may pass the last index, 2 here, so code that uses it to index the array
        // has to limit it first.
        Assert.Equal(3, _fixture.Store.GetInt("agent_value_level"));
        Assert.Equal(eventsBefore, _fixture.Host.Events.Count());
        Assert.Contains(_fixture.Host.Events, e => e == ("UPGRADE", "offlinelevel_2", "level1_5"));
    }

    [Fact]
    public void The_collect_time_is_whole_local_seconds_wrapped_to_32_bits_and_differences_survive_the_wrap()
    {
        Data.Init();
        Data.UpdateCollectTime();
        long seconds = _fixture.Clock.NowTicks / TimeSpan.TicksPerSecond;
        Assert.Equal(unchecked((int)seconds), Data.GetLastCollectTime());
        // The key's spelling is part of the save format; changing it would lose the time stored in
        // existing saves.
        Assert.Equal(Data.GetLastCollectTime(), _fixture.Store.GetInt("LastColletTime"));

        // Starts 30 seconds before the int limit and adds 100, which lands 70 past it and wraps to
        // a negative number. The unchecked subtraction wraps back the same way and still gives
        // 100, so elapsed time must be taken as a difference and not by comparing the two values.
        long justBeforeWrap = ((long)int.MaxValue - 30) * TimeSpan.TicksPerSecond;
        int before = GameData.WrappedSeconds(justBeforeWrap);
        int after = GameData.WrappedSeconds(justBeforeWrap + (100 * TimeSpan.TicksPerSecond));
        Assert.True(after < 0);
        Assert.Equal(100, unchecked(after - before));
    }

    [Fact]
    public void Display_index_finds_the_store_position_of_a_look_or_zero()
    {
        Assert.Equal(17, Data.GetDisplayIndex(17));
        // An unknown look answers 0, which is also a valid position, so the result alone does not
        // tell a caller that the look was not found.
        Assert.Equal(0, Data.GetDisplayIndex(99));
    }
}
