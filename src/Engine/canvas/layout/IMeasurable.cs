namespace Verdigan.Engine.Canvas;

/// <summary>Content that knows how much room it needs.</summary>
public interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
