namespace Quarrion.Highway;

/// <summary>
/// The gantry across the road that marks a distance: it scrolls toward the vehicle like every road object and
/// carries the distance it stands at ("1000M") on its board.
/// </summary>
public class H_DistanceSign : H_MovableObject
{
    /// <summary>The board's lettering; the scene gives it the drawer that turns a text into a mesh.</summary>
    public MeshFilter? textFilter;
    public Func<string, Mesh>? textMesh;
    public string text = "";

    public static string distanceText(float meters) => ((int)MathF.Round(meters, MidpointRounding.ToEven)) + "M";

    public void showDistance(float meters)
    {
        text = distanceText(meters);
        if (textFilter == null || textMesh == null)
        {
            if (!hasReportedNoLettering) Debug.LogError("H_DistanceSign: no lettering for the board; it shows no distance");
            hasReportedNoLettering = true;
            return;
        }
        textFilter.sharedMesh = textMesh(text);
    }

    [NonCloned] private bool hasReportedNoLettering;
}
