using System.Numerics;
using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.CameraFitting;

namespace Ostrivel.Game.GameCamera;

/// <summary>
/// Frames every new board: the box the camera must show around the tile centres, a little lowered and
/// never smaller than a 6 by 8 board, wider in the level editor, seen from a tilt.
/// </summary>
public sealed class SetCameraBoundsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>The tilt of the camera over the board, in degrees about the x axis.</summary>
    public const float TiltDegrees = -25f;

    public const float EditorScale = 1.3f;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Board);

    protected override bool Filter(GameEntity entity) => entity.hasBoard;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var box = Frame(game.board.Value, game.isOpenLevelEditor);
        var holder = game.cameraBoundsEntity ?? game.CreateEntity();
        holder.ReplaceCameraBounds(box);
        holder.ReplaceRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitX, TiltDegrees * MathF.PI / 180f));
    }

    /// <summary>The box around <paramref name="board"/>'s squares that the camera must show.</summary>
    public static Box Frame(IReadOnlyCollection<Vector2Int> board, bool editorOpen)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var square in board)
        {
            minX = Math.Min(minX, square.X);
            minY = Math.Min(minY, square.Y);
            maxX = Math.Max(maxX, square.X);
            maxY = Math.Max(maxY, square.Y);
        }

        if (board.Count == 0)
        {
            minX = minY = maxX = maxY = 0;
        }

        var w = maxX - minX;
        var h = maxY - minY;
        var centre = new Vector3(minX + w * 0.5f, minY + h * 0.5f - 0.3f, 0f);
        float width = w + 1 > 5 ? w + 2 : 6;
        float height = h > 5 ? h + 3 : 8;
        if (editorOpen)
        {
            width *= EditorScale;
            height *= EditorScale;
        }

        return new Box(centre, new Vector3(width * 0.5f, height * 0.5f, 0f));
    }
}
