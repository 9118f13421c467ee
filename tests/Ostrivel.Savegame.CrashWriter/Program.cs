using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;

// Loads the savegame in the given folder, then raises its progress and writes it over and over,
// with a backup every fifth write. After each completed write it prints "main <progress>" or
// "backup <progress>", so the parent knows what must survive when it kills this process.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Ostrivel.Savegame.CrashWriter <data folder>");
    return 64;
}

GameLog.Sink = new QuietSink();
Logger.Install(new ErrorLogLoggerImplementation());

var services = OstrivelSavegameServices.CreateFactory(args[0], TimeProvider.System);
var loaded = new SavegameStartupLoader(services).Load();
var savegame = loaded.Savegame;
var game = (OstrivelSavegame)savegame.Data.GameSavegame;
var writer = services.CreateWriteService();
Console.WriteLine($"loaded {loaded.Origin} {game.CoinSavegame.Coins}");

for (var write = 1; ; write++)
{
    game.CoinSavegame.Coins++;
    game.PuzzleSavegame.LevelSavegame.CompletedLevels.Add(game.CoinSavegame.Coins);
    if (!writer.WriteSavegame(savegame).Success)
    {
        return 1;
    }

    Console.WriteLine($"main {game.CoinSavegame.Coins}");
    if (write % 5 == 0)
    {
        if (!writer.WriteBackupSavegame(savegame).Success)
        {
            return 1;
        }

        Console.WriteLine($"backup {game.CoinSavegame.Coins}");
    }
}

/// <summary>Drops the per-write debug lines; errors still reach standard error.</summary>
internal sealed class QuietSink : ILogSink
{
    public void Write(GameLogLevel level, string text)
    {
        if (level == GameLogLevel.Error)
        {
            Console.Error.WriteLine(text);
        }
    }
}
