using Quarrion.Content.UI;
using Quarrion.UI;

namespace Quarrion.Content.Menus;

/// <summary>
/// The prize icons on the wheel's plates, flat vector shapes in the game's icon style: a dark outline, a bold face
/// and one or two details. Each lies in the wheel's plane a little above its plate, its top towards the rim, and is
/// left-right symmetric, so it reads the same on every plate as the wheel turns.
/// </summary>
public static class LotteryIcons
{
    private static readonly Color Outline = Color.Hex("#15191D");
    private static readonly Color Gold = Color.Hex("#F2A900");
    private static readonly Color GoldDark = Color.Hex("#A87500");
    private static readonly Color Paper = Color.Hex("#F4F1EA");
    private static readonly Color Red = Color.Hex("#C8102E");
    private static readonly Color Green = Color.Hex("#7CB518");
    private static readonly Color GreenDark = Color.Hex("#4F6B2A");
    private static readonly Color Steel = Color.Hex("#8A949E");
    private static readonly Color Olive = Color.Hex("#6B7A3A");

    /// <summary>The height of each layer above the plate, so later layers lie over earlier ones towards the camera.</summary>
    private const float LAYER = 0.002f;

    /// <summary>The icon of a prize kind, centred at <paramref name="centre"/>, <paramref name="size"/> across, its top along <paramref name="up"/>.</summary>
    public static Mesh build(BonusType kind, Vector3 centre, Vector3 up, float size, string name)
    {
        var icon = new Icon(centre, Vector3.Normalize(up), size * 0.5f);
        switch (kind)
        {
            case BonusType.MONEY:
                icon.disc(0f, 0.2f, 0.62f, Outline).disc(0f, 0.2f, 0.52f, GoldDark);
                icon.disc(0f, -0.12f, 0.72f, Outline).disc(0f, -0.12f, 0.62f, Gold).ring(0f, -0.12f, 0.36f, 0.46f, GoldDark);
                break;
            case BonusType.HEALTH_BAG:
                icon.rect(0f, 0f, 1.6f, 1.36f, Outline).rect(0f, 0f, 1.42f, 1.18f, Paper);
                icon.rect(0f, 0f, 0.86f, 0.28f, Red).rect(0f, 0f, 0.28f, 0.86f, Red);
                icon.rect(0f, 0.76f, 0.62f, 0.22f, Outline);
                break;
            case BonusType.HAND_GRENADE:
                icon.ellipse(0f, -0.18f, 0.62f, 0.76f, Outline).ellipse(0f, -0.18f, 0.52f, 0.66f, Green);
                icon.rect(0f, -0.18f, 0.9f, 0.1f, GreenDark).rect(0f, -0.18f, 0.1f, 1.2f, GreenDark);
                icon.rect(0f, 0.62f, 0.5f, 0.34f, Outline).rect(0f, 0.62f, 0.38f, 0.24f, Steel);
                icon.ring(0f, 0.9f, 0.12f, 0.22f, Steel);
                break;
            case BonusType.LAND_MINE:
                icon.disc(0f, 0f, 0.9f, Outline).disc(0f, 0f, 0.8f, Olive).ring(0f, 0f, 0.5f, 0.6f, GreenDark);
                icon.disc(0f, 0f, 0.28f, Outline).disc(0f, 0f, 0.2f, Red);
                break;
            default:
                icon.disc(0f, 0f, 0.6f, Paper);
                break;
        }
        return icon.builder.ToMesh(name);
    }

    /// <summary>Draws in icon units: x to the right, y towards the rim, both in half-sizes of the icon.</summary>
    private sealed class Icon(Vector3 centre, Vector3 up, float half)
    {
        public readonly MeshBuilder builder = new();
        private readonly Vector3 _right = Vector3.Cross(Vector3.UnitY, up);
        private int _layer;

        private Vector3 at(float x, float y) => centre + (_right * x + up * y) * half + Vector3.UnitY * (LAYER * (_layer + 1));

        private Icon polygon(Vector3[] points, Color colour)
        {
            // Faces the camera, which looks at the wheel from its +y side.
            builder.WithColor(colour).Polygon(points, centre - Vector3.UnitY * 10f);
            _layer++;
            return this;
        }

        public Icon ellipse(float x, float y, float rx, float ry, Color colour)
        {
            const int n = 24;
            var points = new Vector3[n];
            for (var i = 0; i < n; i++)
            {
                var a = i * MathF.Tau / n;
                points[i] = at(x + MathF.Cos(a) * rx, y + MathF.Sin(a) * ry);
            }
            return polygon(points, colour);
        }

        public Icon disc(float x, float y, float r, Color colour) => ellipse(x, y, r, r, colour);

        public Icon rect(float x, float y, float w, float h, Color colour) =>
            polygon([at(x - w / 2, y - h / 2), at(x + w / 2, y - h / 2), at(x + w / 2, y + h / 2), at(x - w / 2, y + h / 2)], colour);

        public Icon ring(float x, float y, float inner, float outer, Color colour)
        {
            const int n = 24;
            for (var i = 0; i < n; i++)
            {
                float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
                builder.WithColor(colour).Polygon(
                [
                    at(x + MathF.Cos(a0) * inner, y + MathF.Sin(a0) * inner), at(x + MathF.Cos(a0) * outer, y + MathF.Sin(a0) * outer),
                    at(x + MathF.Cos(a1) * outer, y + MathF.Sin(a1) * outer), at(x + MathF.Cos(a1) * inner, y + MathF.Sin(a1) * inner),
                ], centre - Vector3.UnitY * 10f);
            }
            _layer++;
            return this;
        }
    }
}
