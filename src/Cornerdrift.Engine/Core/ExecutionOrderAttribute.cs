namespace Cornerdrift.Engine.Core;

/// <summary>
/// Orders a component's first-frame and every-frame steps against others: lower values run first.
/// Components without it have order 0; ties keep creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
