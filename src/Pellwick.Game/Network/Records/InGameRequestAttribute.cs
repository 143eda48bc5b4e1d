/*
 * Marks a class or struct; it holds no data, so only its presence counts.
 */
namespace Pellwick.Game.Network;

[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class InGameRequestAttribute : Attribute;
