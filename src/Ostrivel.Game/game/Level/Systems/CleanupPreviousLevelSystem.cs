using Ostrivel.Ecs;

namespace Ostrivel.Game.Level;

/// <summary>
/// Clears the old level before the new one is built in the same pass. Position keys and unique flags
/// are taken off first, so the new tiles, pieces and sides can take them at once; the flagged
/// entities go at the end of the frame with their views.
/// </summary>
public sealed class CleanupPreviousLevelSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly Group<GameEntity> _tiles;
    private readonly Group<GameEntity> _pieces;
    private readonly List<GameEntity> _buffer = [];

    public CleanupPreviousLevelSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _tiles = contexts.game.GetGroup(GameMatcher.TilePosition);
        _pieces = contexts.game.GetGroup(GameMatcher.BoardPosition);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.OpenLevelEditor.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        game.isLevelComplete = false;
        if (game.boardEntity is { } board)
        {
            board.isDestroyed = true;
            board.RemoveBoard();
        }

        foreach (var tile in _tiles.GetEntities(_buffer))
        {
            tile.RemoveTilePosition();
            tile.isDestroyed = true;
        }

        foreach (var piece in _pieces.GetEntities(_buffer))
        {
            piece.RemoveBoardPosition();
            piece.isDestroyed = true;
        }

        _buffer.Clear();
        if (game.playerEntity is { } player)
        {
            player.isPlayer = false;
            player.isDestroyed = true;
        }

        if (game.enemyEntity is { } enemy)
        {
            enemy.isEnemy = false;
            enemy.isDestroyed = true;
        }
    }
}
