namespace Brawlet.ArtGen;

/// <summary>Signed distance in pixels from a point to a shape's edge: negative inside, positive outside.</summary>
internal delegate float Field(float x, float y);
