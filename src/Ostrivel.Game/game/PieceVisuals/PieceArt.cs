using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>
/// Resolves the piece configuration's content names: meshes named "&lt;Type&gt;Mesh" are the generated
/// models, the materials "WhitePiece" and "BlackPiece" the lit piece looks, and a sprite is the image
/// <c>Sprites/&lt;name&gt;.png</c> among the content. Each mesh and material is made once.
/// </summary>
public sealed class PieceArt
{
    public const string WhiteMaterialName = "WhitePiece";
    public const string BlackMaterialName = "BlackPiece";
    public const string SpriteFolder = "Sprites";

    /// <summary>The materials <see cref="Material(MaterialRef)"/> makes.</summary>
    public static readonly IReadOnlyList<string> MaterialNames = [WhiteMaterialName, BlackMaterialName];

    /// <summary>The meshes <see cref="Mesh(MeshRef)"/> makes: one generated model per piece type.</summary>
    public static readonly IReadOnlyList<string> MeshNames = [.. Enum.GetValues<PieceType>().Select(type => $"{type}Mesh")];

    /// <summary>The game camera's tilt: 25 degrees back from looking straight down onto the board.</summary>
    public static readonly Quaternion BoardCameraRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -25f * MathF.PI / 180f);

    /// <summary>Turns a model standing on +y upright on the board, whose up is -z (towards the camera).</summary>
    public static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    private readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly Vector3 _viewDirection;

    /// <param name="viewDirection">The direction the camera that shows the pieces looks in, for their highlights.</param>
    public PieceArt(Vector3? viewDirection = null)
    {
        _viewDirection = viewDirection ?? Vector3.Transform(Vector3.UnitZ, BoardCameraRotation);
    }

    public static string SpriteContentName(SpriteRef sprite) => $"{SpriteFolder}/{sprite.Name}";

    public static PieceType TypeOfMesh(MeshRef mesh)
    {
        const string suffix = "Mesh";
        if (mesh.Name.EndsWith(suffix, StringComparison.Ordinal)
            && Enum.TryParse<PieceType>(mesh.Name[..^suffix.Length], ignoreCase: false, out var type)
            && Enum.IsDefined(type))
        {
            return type;
        }

        throw new ArgumentException($"Piece mesh '{mesh.Name}' is not one of the generated models (<Type>Mesh, such as KingMesh)", nameof(mesh));
    }

    public Mesh Mesh(MeshRef mesh)
    {
        if (!_meshes.TryGetValue(mesh.Name, out var built))
        {
            built = PieceMeshes.Create(TypeOfMesh(mesh));
            _meshes.Add(mesh.Name, built);
        }

        return built;
    }

    public Material Material(MaterialRef material)
    {
        if (!_materials.TryGetValue(material.Name, out var made))
        {
            made = material.Name switch
            {
                WhiteMaterialName => PieceShader.White(_viewDirection),
                BlackMaterialName => PieceShader.Black(_viewDirection),
                _ => throw new ArgumentException($"Piece material '{material.Name}' is not one of '{WhiteMaterialName}' and '{BlackMaterialName}'", nameof(material)),
            };
            _materials.Add(material.Name, made);
        }

        return made;
    }

    /// <summary>The sprite's image; a missing file is an error naming the sprite and where it was looked for.</summary>
    public static Texture Sprite(Graphics graphics, SpriteRef sprite) => graphics.LoadTexture(SpriteContentName(sprite))
        ?? throw new InvalidOperationException($"Sprite '{sprite.Name}' not found: expected content/{SpriteContentName(sprite)}.png (written by 'render pieces')");
}
