namespace FrontlineStrike.Engine.Navigation;

/// <summary>Supplies the solid level geometry a navigation bake is made from.</summary>
public interface INavGeometrySource
{
    /// <summary>Appends every solid shape of the current level to <paramref name="shapes"/>, in world space.</summary>
    void Collect(List<NavShape> shapes);
}

/// <summary>A fixed list of shapes (generated levels, tests).</summary>
public sealed class NavShapeList : INavGeometrySource
{
    public List<NavShape> Shapes { get; } = new();

    public NavShapeList() { }
    public NavShapeList(IEnumerable<NavShape> shapes) => Shapes.AddRange(shapes);

    public NavShapeList Add(NavShape shape) { Shapes.Add(shape); return this; }

    public void Collect(List<NavShape> shapes) => shapes.AddRange(Shapes);
}
