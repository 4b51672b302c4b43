/*
 * A plain x, y pair that MapLayout uses for start and spawn positions.
 */
namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class Point
{
    public float x;
    public float y;
}
