namespace Quarrion.Gunner;

/// <summary>A dissolve: switches a skinned mesh to a masked shader and fades it out while enabled; undone when disabled.</summary>
public class GranuleHide : Behaviour
{
    public Shader? granuleShader;
    public Shader? originShader;
    [NonCloned] public Material? orginMat;
    public Texture? mainTexture;
    public Texture? granuleTexture;
    [NonCloned] public SkinnedMeshRenderer? render;
    [NonCloned] public Material? mat;

    public void setGranuleShader() { }

    public void resetShader() { }
}
