/*
 * Record that can refer to another of its own type.
 */
namespace Engine.Tests.Json;

public class Node
{
    public int value;
    public Node? next;
}
