/*
 * Gives derived records an inherited instance field and a static field.
 */
namespace Engine.Tests.Json;

public abstract class AssetBase
{
    public string name = "";
    public static int s_loaded;
}
