using Engine;

namespace Brawlet.ArtGen;

/// <summary>The colour a shape takes at a point, for gradients and glows.</summary>
internal delegate Color Shader(float x, float y);
