/*
 * Empty interface that serves as a field type in PlayerStats.
 */
namespace Engine.Tests.Json;

public interface IBrain { }
