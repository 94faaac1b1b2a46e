namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>A fountain of additive sparks thrown up in a cone and pulled back down by gravity.</summary>
public static class ShowcaseParticles
{
    public static void Build()
    {
        var go = new GameObject("Fountain");
        go.transform.position = new Vector3(0f, 0.3f, 0f);
        // The cone emits along the object's forward; point it at the sky.
        go.transform.eulerAngles = new Vector3(-90f, 0f, 0f);
        var fountain = go.AddComponent<ParticleSystem>();
        fountain.sharedMaterial = new Material(Shader.Find("Additive")) { name = "Sparks" };
        fountain.shape = ParticleSystemShapeType.Cone;
        fountain.shapeAngle = 14f;
        fountain.shapeRadius = 0.2f;
        fountain.startSpeed = 9f;
        fountain.startLifetime = 2f;
        fountain.startSize = 0.25f;
        fountain.startColor = new Color(1f, 0.75f, 0.3f, 1f);
        fountain.endColor = new Color(1f, 0.3f, 0.1f, 0f);
        fountain.gravityModifier = 0.9f;
        fountain.emissionRate = 120f;
        fountain.maxParticles = 400;
        fountain.randomSeed = 3;
    }
}
