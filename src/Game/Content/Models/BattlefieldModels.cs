namespace Quarrion.Content.Models;

/// <summary>
/// The four shooting-mode battlefields ("Gunner/Battlefield_1" to "_4", for scenes 4 to 7): a ground plane with
/// a road through the vehicle's spot at the origin, wrecks, crates and sandbags, and a ring of hills on the
/// horizon. "presetPos_" + i mark the spots where crates and oil drums may be placed. The scenery is merged into
/// static batches when it is built, so a whole field draws in a handful of calls.
/// </summary>
public static class BattlefieldModels
{
    public const int COUNT = 4;
    public const int PRESET_SPOTS = 24;

    public static string pathOf(int index) => ZombieModels.SHOOTING_FOLDER + "Battlefield_" + (index + 1);

    public static void register()
    {
        for (var i = 0; i < COUNT; i++)
        {
            var index = i;
            Resources.Register(pathOf(index), () => new Prefab("Battlefield_" + (index + 1), () => build(index)));
        }
    }

    public static GameObject build(int index)
    {
        var theme = RoadModels.THEMES[index];
        var root = new GameObject("Battlefield_" + (index + 1));
        ModelNodes.drawn(root, "ground", Vector3.Zero, ModelMeshes.get("battlefield ground " + index, b => ground(b, theme, index)), ModelMaterials.ground);
        ModelNodes.drawn(root, "horizon", Vector3.Zero, ModelMeshes.get("battlefield horizon " + index, b => horizon(b, theme, index)), ModelMaterials.ground);
        ModelNodes.drawn(root, "props", Vector3.Zero, ModelMeshes.get("battlefield props " + index, b => props(b, index)), ModelMaterials.solid);
        var spots = ModelNodes.node(root, "presetPositions", Vector3.Zero);
        var random = new System.Random(101 + index);
        for (var i = 0; i < PRESET_SPOTS; i++)
        {
            // Spread round the vehicle at 10 to 28 m, where the turret can see and shoot them.
            var angle = MathF.Tau * i / PRESET_SPOTS + (float)random.NextDouble() * 0.2f;
            var distance = 10f + (float)random.NextDouble() * 18f;
            ModelNodes.node(spots, "presetPos_" + i, new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance));
        }
        StaticBatchingUtility.Combine(root);
        return root;
    }

    private static void ground(MeshBuilder b, RoadTheme theme, int index)
    {
        b.WithColor(theme.ground).Plane(new Vector3(0f, -0.02f, 0f), new Vector2(320f, 320f), 8, 8);
        // Darker patches break up the plain.
        var random = new System.Random(7 + index);
        for (var i = 0; i < 18; i++)
        {
            var at = new Vector3(((float)random.NextDouble() - 0.5f) * 140f, -0.01f, ((float)random.NextDouble() - 0.5f) * 140f);
            b.WithColor(ModelPalette.shade(theme.ground, 0.88f)).Plane(at, new Vector2(8f + (float)random.NextDouble() * 14f, 8f + (float)random.NextDouble() * 14f));
        }
        b.WithColor(theme.road).Plane(new Vector3(0f, 0f, 0f), new Vector2(12f, 320f));
        b.WithColor(theme.verge).Plane(new Vector3(-7f, -0.005f, 0f), new Vector2(2f, 320f));
        b.WithColor(theme.verge).Plane(new Vector3(7f, -0.005f, 0f), new Vector2(2f, 320f));
        b.WithColor(ModelPalette.ROAD_LINE);
        for (var z = -155f; z < 160f; z += 10f) b.Plane(new Vector3(0f, 0.01f, z), new Vector2(0.2f, 4f));
    }

    private static void horizon(MeshBuilder b, RoadTheme theme, int index)
    {
        var random = new System.Random(31 + index);
        for (var i = 0; i < 28; i++)
        {
            var angle = MathF.Tau * i / 28f;
            var distance = 110f + (float)random.NextDouble() * 30f;
            var h = 12f + (float)random.NextDouble() * (index == 0 ? 10f : 20f);
            var at = new Vector3(MathF.Sin(angle) * distance, h * 0.5f - 1f, MathF.Cos(angle) * distance);
            b.WithColor(ModelPalette.shade(theme.hill, 0.9f + (float)random.NextDouble() * 0.2f)).Cone(at, 18f + (float)random.NextDouble() * 10f, h, 6);
            if (index == 3) b.WithColor(ModelPalette.SNOW).Cone(at + new Vector3(0f, h * 0.35f, 0f), 5f, h * 0.3f, 6);
        }
    }

    private static void props(MeshBuilder b, int index)
    {
        var random = new System.Random(53 + index);
        float R(float a, float c) => a + (float)random.NextDouble() * (c - a);
        Quaternion yaw() => Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(0f, MathF.Tau));
        // Wrecked cars along the road and out in the field.
        for (var i = 0; i < 6; i++)
        {
            var at = i < 3 ? new Vector3(R(-5f, 5f), 0f, (i - 1) * 45f + R(-8f, 8f) + 30f) : new Vector3(R(-40f, 40f), 0f, R(-40f, 40f));
            if (at.Length() < 9f) at += Vector3.Normalize(at + Vector3.UnitX) * 10f;
            RoadBlockModels.wreck(b, Matrix4x4.CreateFromQuaternion(yaw()) * Matrix4x4.CreateTranslation(at));
        }
        // Stacked crates and sandbag walls.
        for (var i = 0; i < 14; i++)
        {
            var angle = R(0f, MathF.Tau);
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * R(14f, 50f);
            b.At(at, yaw(), Vector3.One);
            b.WithColor(ModelPalette.WOOD).BevelledBox(new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), 0.1f);
            b.WithColor(ModelPalette.WOOD_DARK).Box(new Vector3(0f, 1.21f, 0f), new Vector3(1.0f, 0.02f, 1.0f));
            if (i % 3 == 0) b.WithColor(ModelPalette.WOOD).BevelledBox(new Vector3(0.2f, 1.6f, 0.1f), new Vector3(0.8f, 0.8f, 0.8f), 0.08f);
        }
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8f + 0.3f;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 6.5f;
            b.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle), Vector3.One);
            for (var k = 0; k < 3; k++)
                b.WithColor(Color.Hex("#8F8160")).BevelledBox(new Vector3((k - 1) * 0.62f, 0.18f, 0f), new Vector3(0.6f, 0.34f, 0.4f), 0.1f);
            b.WithColor(Color.Hex("#84775A")).BevelledBox(new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 0.3f, 0.38f), 0.1f);
        }
        if (index == 2)
        {
            // Ruined houses for the town.
            for (var i = 0; i < 10; i++)
            {
                var angle = MathF.Tau * i / 10f;
                var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * R(60f, 85f);
                b.At(at, yaw(), Vector3.One);
                var h = R(5f, 12f);
                b.WithColor(Color.Hex("#6A6660")).Box(new Vector3(0f, h * 0.5f, 0f), new Vector3(R(6f, 10f), h, R(6f, 10f)));
                b.WithColor(ModelPalette.GLASS).Box(new Vector3(0f, h * 0.6f, 0f), new Vector3(R(6.1f, 10.1f), 0.6f, 1.2f));
            }
        }
        if (index == 1)
        {
            for (var i = 0; i < 30; i++)
            {
                var angle = R(0f, MathF.Tau);
                var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * R(35f, 90f);
                b.At(at, Quaternion.Identity, Vector3.One);
                b.WithColor(Color.Hex("#4E3B28")).Cylinder(new Vector3(0f, 1.2f, 0f), 0.25f, 2.4f, 5);
                b.WithColor(Color.Hex("#3F5233")).Cone(new Vector3(0f, 4f, 0f), 2f, 4.5f, 6);
            }
        }
        b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
