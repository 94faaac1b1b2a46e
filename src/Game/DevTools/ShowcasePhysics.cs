/*
 * Build assembles the pieces once, after which small behaviours keep them moving. Restarter
 * returns the crate and the dummy to their starting pose on a timer, GaitSwitcher alternates the
 * figure's two clips, and CurveFade draws a panel whose alpha its own clip drives. The solid
 * pieces are made of beveled boxes from Part that share one material; Joint adds bare pivots for
 * the figure, and the names of those pivots are the paths its clips look up.
 */
namespace Quarrion.DevTools;

/// <summary>
/// The showcase's physics and clip animation: a crate that falls and bounces, a jointed dummy thrown by an impulse
/// at its shoulder, a figure whose limbs swing on a clip and cross-fade to a second clip, and a 2D panel whose
/// fade follows a curve. Each piece restarts itself so the scene keeps moving.
/// </summary>
public static class ShowcasePhysics
{
    private static readonly Color CRATE = Color.Hex("#B7A57A");
    private static readonly Color SKIN = Color.Hex("#8FA37A");
    private static readonly Color CLOTH = Color.Hex("#4A545E");
    private static readonly Color AMBER = Color.Hex("#F2A900");

    public static void Build()
    {
        var root = new GameObject("Physics");
        // One material serves all the parts because their colours are built into the meshes;
        // changing its look changes every piece.
        var lit = new Material(Shader.Find("Lit")) { name = "Physics" };

        // The world's ground is only drawn; this slab is what bodies land on.
        var ground = new GameObject("Physics Ground");
        ground.transform.SetParent(root.transform, false);
        // The slab is 1 unit thick and centred at -0.5, which puts its top at y = 0.
        ground.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 80f);

        BouncingCrate(root, lit);
        ThrownDummy(root, lit);
        SwingingFigure(root, lit);
        new GameObject("Curve Fade").AddComponent<CurveFade>().Setup();
    }

    private static void BouncingCrate(GameObject root, Material material)
    {
        var crate = Part(root, "Bouncing Crate", material, CRATE, new Vector3(1f, 1f, 1f), new Vector3(6f, 6f, -5f));
        crate.AddComponent<BoxCollider>().sharedMaterial = new PhysicMaterial("bouncy crate") { bounciness = 0.7f };
        crate.AddComponent<Rigidbody>().mass = 2f;
        // The same position as given to Part above; change both together or the crate jumps at its
        // first reset. With no impulse it simply drops from there, tilted so that it lands on an
        // edge or corner.
        crate.AddComponent<Restarter>().Setup(4f, new Vector3(6f, 6f, -5f), Quaternion.Euler(20f, 30f, 10f), Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// The dummy is one rigid body with a single box collider. Head, arms and legs are child meshes
    /// without joints or colliders of their own, so they turn stiffly with the torso.
    /// </summary>
    private static void ThrownDummy(GameObject root, Material material)
    {
        // The legs reach 1.2 below the torso's centre (0.8 + 0.4), so at this height the drawn
        // soles start at y = 0.
        var start = new Vector3(-6f, 1.2f, -4f);
        var dummy = Part(root, "Thrown Dummy", material, CLOTH, new Vector3(0.6f, 0.8f, 0.35f), start);
        var body = dummy.AddComponent<BoxCollider>();
        body.size = new Vector3(0.6f, 1.9f, 0.35f);
        body.center = new Vector3(0f, 0.15f, 0f);
        Part(dummy, "Head", material, SKIN, new Vector3(0.32f, 0.32f, 0.32f), new Vector3(0f, 0.62f, 0f));
        Part(dummy, "Arm L", material, SKIN, new Vector3(0.18f, 0.7f, 0.18f), new Vector3(-0.42f, 0.05f, 0f));
        Part(dummy, "Arm R", material, SKIN, new Vector3(0.18f, 0.7f, 0.18f), new Vector3(0.42f, 0.05f, 0f));
        Part(dummy, "Leg L", material, CLOTH, new Vector3(0.22f, 0.8f, 0.22f), new Vector3(-0.16f, -0.8f, 0f));
        Part(dummy, "Leg R", material, CLOTH, new Vector3(0.22f, 0.8f, 0.22f), new Vector3(0.16f, -0.8f, 0f));
        dummy.AddComponent<Rigidbody>().mass = 3f;
        // Pushed forward and up at one shoulder, so it spins as it flies.
        dummy.AddComponent<Restarter>().Setup(5f, start, Quaternion.identity, new Vector3(6f, 16f, 4f), new Vector3(0.3f, 0.45f, 0f));
    }

    /// <summary>
    /// Builds a tree of pivots, hangs a box on each, then adds two clips that turn the pivots by
    /// path. A path such as "hips/torso/arm_l" is the chain of Joint names below the figure, so
    /// renaming or moving a joint means changing the clips too.
    /// </summary>
    private static void SwingingFigure(GameObject root, Material material)
    {
        var figure = new GameObject("Swinging Figure");
        figure.transform.SetParent(root.transform, false);
        figure.transform.localPosition = new Vector3(0f, 0f, -7f);
        figure.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var hips = Joint(figure, "hips", new Vector3(0f, 1.0f, 0f));
        Block(hips, material, CLOTH, new Vector3(0.5f, 0.25f, 0.3f), Vector3.Zero);
        var torso = Joint(hips, "torso", new Vector3(0f, 0.15f, 0f));
        Block(torso, material, CLOTH, new Vector3(0.55f, 0.6f, 0.3f), new Vector3(0f, 0.3f, 0f));
        Block(Joint(torso, "head", new Vector3(0f, 0.62f, 0f)), material, SKIN, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0f, 0.15f, 0f));
        // The sign mirrors the limbs: -1 gives "arm_l" at x = -0.36 and "leg_l" at x = -0.14.
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0f ? "_l" : "_r";
            // The box is centred 0.28 below its joint, so it runs from just above the pivot to
            // 0.58 below it and swings from the shoulder, not about its middle.
            Block(Joint(torso, "arm" + name, new Vector3(0.36f * side, 0.55f, 0f)), material, SKIN, new Vector3(0.16f, 0.6f, 0.16f), new Vector3(0f, -0.28f, 0f));
            Block(Joint(hips, "leg" + name, new Vector3(0.14f * side, -0.1f, 0f)), material, CLOTH, new Vector3(0.2f, 0.85f, 0.2f), new Vector3(0f, -0.42f, 0f));
        }

        // A one-second cycle. The first and last keys are equal so that the loop joins without a
        // jump, and each arm swings against the leg on its own side.
        var walk = AnimationClip.Build("walk", WrapMode.Loop).Keys(KeyInterpolation.Smooth)
            .Rotation("hips/leg_l", (0f, new Vector3(30f, 0f, 0f)), (0.5f, new Vector3(-30f, 0f, 0f)), (1f, new Vector3(30f, 0f, 0f)))
            .Rotation("hips/leg_r", (0f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(30f, 0f, 0f)), (1f, new Vector3(-30f, 0f, 0f)))
            .Rotation("hips/torso/arm_l", (0f, new Vector3(-25f, 0f, 0f)), (0.5f, new Vector3(25f, 0f, 0f)), (1f, new Vector3(-25f, 0f, 0f)))
            .Rotation("hips/torso/arm_r", (0f, new Vector3(25f, 0f, 0f)), (0.5f, new Vector3(-25f, 0f, 0f)), (1f, new Vector3(25f, 0f, 0f)))
            .clip;
        // The left arm and both legs hold one pose throughout. They are keyed all the same, so
        // that the cross-fade from the walk has a pose to bring them to.
        var wave = AnimationClip.Build("wave", WrapMode.Loop).Keys(KeyInterpolation.Smooth)
            .Rotation("hips/torso/arm_r", (0f, new Vector3(0f, 0f, 150f)), (0.4f, new Vector3(0f, 0f, 110f)), (0.8f, new Vector3(0f, 0f, 150f)))
            .Rotation("hips/torso/arm_l", (0f, new Vector3(0f, 0f, -10f)), (0.8f, new Vector3(0f, 0f, -10f)))
            .Rotation("hips/torso/head", (0f, new Vector3(0f, -15f, 0f)), (0.4f, new Vector3(0f, 15f, 0f)), (0.8f, new Vector3(0f, -15f, 0f)))
            .Rotation("hips/leg_l", (0f, Vector3.Zero), (0.8f, Vector3.Zero))
            .Rotation("hips/leg_r", (0f, Vector3.Zero), (0.8f, Vector3.Zero))
            .clip;
        var animation = figure.AddComponent<Animation>();
        animation.AddClip(walk, "walk");
        animation.AddClip(wave, "wave");
        animation.clip = walk;
        // Must sit on the same object as the Animation, which it fetches with GetComponent.
        figure.AddComponent<GaitSwitcher>();
    }

    /// <summary>
    /// The size goes into the mesh and not into the transform's scale, so children and colliders
    /// added to a part keep plain units: the dummy's head is not squashed by its torso. Position is
    /// relative to the given parent.
    /// </summary>
    private static GameObject Part(GameObject root, string name, Material material, Color color, Vector3 size, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = new MeshBuilder().WithColor(color).BevelledBox(Vector3.Zero, size, 0.05f).ToMesh(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    private static GameObject Joint(GameObject parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        return go;
    }

    /// <summary>
    /// The suffix keeps the box's name apart from its joint's, which the clip paths use.
    /// </summary>
    private static void Block(GameObject joint, Material material, Color color, Vector3 size, Vector3 offset) =>
        Part(joint, joint.name + " block", material, color, size, offset);

    /// <summary>Puts its body back at the start every few seconds and gives it a push at a point.</summary>
    private sealed class Restarter : Behaviour
    {
        private float _period;
        private float _timer;
        private Vector3 _start;
        private Quaternion _rotation;
        private Vector3 _impulse;
        private Vector3 _pushPoint;

        /// <summary>
        /// Must follow AddComponent, since the body is reset from these values. The timer starts
        /// full, so the first FixedUpdate already applies the pose and the push instead of waiting
        /// a whole period.
        /// </summary>
        public void Setup(float period, Vector3 start, Quaternion rotation, Vector3 impulse, Vector3 pushPoint)
        {
            _period = period;
            _timer = period;
            _start = start;
            _rotation = rotation;
            _impulse = impulse;
            _pushPoint = pushPoint;
        }

        protected override void FixedUpdate()
        {
            _timer += Time.deltaTime;
            if (_timer < _period) return;
            _timer = 0f;
            var body = GetComponent<Rigidbody>()!;
            // The pose is set before the push because TransformPoint reads it, and both velocities
            // are cleared so that no speed is left from the last run. The dummy's shoulder (0.3,
            // 0.45, 0) is then at (-5.7, 1.65, -4) on every throw.
            transform.localPosition = _start;
            transform.localRotation = _rotation;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            if (_impulse != Vector3.Zero) body.AddForceAtPosition(_impulse, transform.TransformPoint(_pushPoint), ForceMode.Impulse);
        }
    }

    /// <summary>Walks for a while, then cross-fades to the wave and back.</summary>
    private sealed class GaitSwitcher : Behaviour
    {
        private float _timer;

        protected override void Update()
        {
            _timer += Time.deltaTime;
            if (_timer < 3f) return;
            _timer = 0f;
            var animation = GetComponent<Animation>()!;
            // Goes to the walk only when the wave plays alone; with the walk playing, both or
            // neither, it goes to the wave. The three seconds between switches outlast the
            // half-second fade, so a fade has ended before the next choice.
            animation.CrossFade(animation.IsPlaying("wave") && !animation.IsPlaying("walk") ? "walk" : "wave", 0.5f);
        }
    }

    /// <summary>A panel whose alpha a clip drives along an ease-in-out curve, the way screens fade their 2D items.</summary>
    private sealed class CurveFade : Behaviour
    {
        /// <summary>
        /// The clip in Setup finds this field by its name as a string; rename both together.
        /// </summary>
        public float alpha = 1f;
        private Texture2D _panel = null!;
        private GUIStyle _label = null!;

        /// <summary>
        /// Must run before the first OnGUI, which draws with the panel and label made here.
        /// </summary>
        public void Setup()
        {
            _panel = TexturePainter.Create(64, 32, "showcase fade panel").FillRoundedRect(new Rect(0, 0, 64, 32), 6f, AMBER).Apply();
            _label = new GUIStyle { fontSize = 18, alignment = TextAnchor.MiddleCenter, normal = { textColor = Color.Hex("#1E2328") } };
            // Ping-pong plays the 1.5-second curve forwards and then backwards, so alpha goes from
            // 0.05 to 1 and back in three seconds.
            var fade = new AnimationClip("curve_fade") { wrapMode = WrapMode.PingPong };
            fade.SetCurve("", typeof(CurveFade), "alpha", AnimationCurve.EaseInOut(0f, 0.05f, 1.5f, 1f));
            var animation = gameObject.AddComponent<Animation>();
            animation.AddClip(fade, "curve_fade");
            animation.Play("curve_fade");
        }

        protected override void OnGUI()
        {
            var previous = GUI.color;
            // Fades the panel and its text together; the earlier colour is put back at the end so
            // that other GUI drawing keeps its own.
            GUI.color = new Color(1f, 1f, 1f, alpha);
            // Top middle, in the one strip of the showcase screen the other panels leave free.
            var r = new Rect(Screen.width * 0.5f - 20f, 4f, 180f, 34f);
            GUI.DrawTexture(r, _panel);
            GUI.Label(r, "CURVE FADE " + Mathf.RoundToInt(alpha * 100f) + "%", _label);
            GUI.color = previous;
        }
    }
}
