namespace Orvane.Game.Tests;

/// <summary>A new player and an empty store, without a scene. A test may replace any table: the shipped ones come back afterwards.</summary>
public abstract class DataTest : IDisposable
{
    protected DataTest()
    {
        CSVData.LoadDataAll();
        // A game of an earlier test may have left listeners, which would hear this test's changes to the player and the tables.
        EventManager.ResetRun();
        (App.Platform, SettingsStore.Current, Rng.Source) = (Platform.Android, new(), new(7));
        ServerData.ResetRun();
        LobbyConfig.ResetRun();
        UserData.ResetRun();
        Player.ResetData();
    }

    protected static UserData Player => UserData.Instance;

    public virtual void Dispose()
    {
        (CSVData.isLoad, CSVData.JewelList, CSVData.JewelLevelList) = (false, [], []);
        CSVData.LoadDataAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>Sets what the next whole-number draws give; any after them give their lowest.</summary>
    protected static void Roll(params int[] rolls) => Rng.Source = new Scripted(new(rolls));

    sealed class Scripted(Queue<int> rolls) : Random(0)
    {
        public override int Next(int minValue, int maxValue)
        {
            var roll = rolls.TryDequeue(out var next) ? next : minValue;
            Assert.InRange(roll, minValue, maxValue - 1);
            return roll;
        }
    }
}
