/*
 * Gives Neutral the value 7, which differs from its position.
 */
namespace Engine.Tests.Json;

public enum Team { Red, Blue, Neutral = 7 }
