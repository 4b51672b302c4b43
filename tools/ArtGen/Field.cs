using Engine;

namespace Brawlet.ArtGen;

/// <summary>Signed distance in pixels from a point to a shape's edge: negative inside, positive outside.</summary>
internal delegate float Field(float x, float y);

/// <summary>The colour a shape takes at a point, for gradients and glows.</summary>
internal delegate Color Shader(float x, float y);
