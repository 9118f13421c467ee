/*
 * Checks the coin rules: how amounts are shortened for display, how buys spend the balance and how
 * rewards are paid out. The tests on a PlayState raise request flags such as isBuy or isCollect on
 * entities, run a pass and then read the balance. Flags that a pass both raises and lowers are
 * caught through group events.
 */
using Ostrivel.Game.Coins;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Tests.Screen;

public sealed class CoinTests
{
    /// <summary>
    /// Below 100,000 the number is written out, from there on it is shortened. Rounding can lift it
    /// into the next unit: 999,499 stays 999k, but 999,500 would round to 1000k and is shown as 1m,
    /// and 999,999,999 becomes 1b the same way.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-250, "-250")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "100k")]
    [InlineData(123_456, "123k")]
    [InlineData(999_499, "999k")]
    [InlineData(999_500, "1m")]
    [InlineData(1_000_000, "1m")]
    [InlineData(1_500_000, "1.5m")]
    [InlineData(999_999_999, "1b")]
    [InlineData(2_000_000_000, "2b")]
    public void Amounts_read_the_same_on_every_machine(int amount, string shown)
    {
        Assert.Equal(shown, CoinExtension.Format(amount));
        Assert.Equal("<sprite=0> " + shown, CoinExtension.ToCurrencyString(amount, true));
    }

    [Fact]
    public void Two_buys_in_one_pass_spend_in_order_and_the_second_fails_on_what_is_left()
    {
        var play = new PlayState(coins: 50);
        var first = Priced(play, 30);
        var second = Priced(play, 30);
        var exact = Priced(play, 20);
        play.Pass();
        // Each price is compared with the whole balance of 50, so both look affordable although
        // together they cost 60.
        Assert.True(first.isAffordable && second.isAffordable);

        first.isBuy = true;
        second.isBuy = true;
        exact.isBuy = true;
        var completed = new List<GameEntity>();
        // BuyComplete is down again when the pass ends, so the completed buys have to be gathered
        // while it runs.
        play.Game.GetGroup(GameMatcher.BuyComplete).OnEntityAdded += (_, e, _, _) => completed.Add(e);
        play.Pass();

        // 50 - 30 = 20 stays for the third, which leaves exactly 0 and still goes through.
        Assert.Equal([first, exact], completed);
        Assert.False(second.isAffordable);
        // The refused request is cleared too, so it does not stay pending for a later pass with
        // more coins.
        Assert.False(second.isBuy);
        Assert.Equal(0, play.Game.coins.Value);
        Assert.Equal(0, play.Savegame.CoinSavegame.Coins);
        Assert.False(first.isBuyComplete);
    }

    [Fact]
    public void The_level_reward_is_collected_once_while_other_rewards_pay_every_time()
    {
        var play = new PlayState(coins: 300);
        var levelReward = play.Game.CreateEntity();
        levelReward.isLevelCompleteReward = true;
        levelReward.AddCoinReward(25);
        var freeCoins = play.Game.CreateEntity();
        freeCoins.AddCoinReward(75);
        freeCoins.isReward = true;

        levelReward.isCollect = true;
        play.Pass();
        Assert.Equal(325, play.Game.coins.Value);
        // The payout takes the coin reward off the entity, so the second collect finds no amount
        // and the balance stays at 325.
        Assert.False(levelReward.hasCoinReward);

        levelReward.isCollect = true;
        play.Pass();
        Assert.Equal(325, play.Game.coins.Value);

        var particles = new List<bool>();
        play.Game.GetGroup(GameMatcher.PlayRewardParticles).OnEntityAdded += (_, _, _, _) => particles.Add(true);
        freeCoins.isCollect = true;
        play.Pass();
        freeCoins.isCollect = true;
        play.Pass();
        Assert.Equal(475, play.Game.coins.Value);
        Assert.Equal(475, play.Savegame.CoinSavegame.Coins);
        Assert.Equal(2, particles.Count);
        Assert.False(play.Game.isPlayRewardParticles);
    }

    [Fact]
    public void The_reward_removal_takes_a_collected_level_reward_away_but_never_sees_one_the_coin_collect_consumed()
    {
        var contexts = new Contexts();
        var game = contexts.game;
        game.ReplaceCurrentLevel(3);
        game.ReplaceCompletedPuzzles([]);
        var reward = game.CreateEntity();
        reward.isLevelCompleteReward = true;
        reward.AddCoinReward(25);
        // Run by itself, outside a PlayState pass, so that no coin collect uses up the request
        // before it.
        var removal = new LevelCompleteRemoveRewardSystem(contexts);

        reward.isCollect = true;
        removal.Execute();
        Assert.False(reward.hasCoinReward);

        // In a pass the coin collect clears the request first, so this system finds nothing to do.
        reward.AddCoinReward(25);
        reward.isCollect = true;
        reward.isCollect = false;
        removal.Execute();
        Assert.True(reward.hasCoinReward);
    }

    [Fact]
    public void A_collect_that_would_pass_the_largest_balance_stops_there()
    {
        var play = new PlayState(coins: int.MaxValue - 10);
        var reward = play.Game.CreateEntity();
        reward.AddCoinReward(25);
        reward.isCollect = true;
        play.Pass();

        // The sum would pass the int range by 15 and, in unchecked arithmetic, wrap to a negative
        // balance.
        Assert.Equal(int.MaxValue, play.Game.coins.Value);
    }

    private static GameEntity Priced(PlayState play, int price)
    {
        var entity = play.Game.CreateEntity();
        entity.AddPrice(price);
        return entity;
    }
}
