using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>One texture that sprites are drawn from.</summary>
internal sealed class Sheet(SKImage image) : IDisposable
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    public SKImage Image { get; private set; } = image;

    [AllowNull]
    public SKShader Shader
    {
        get => field ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
        private set
        {
            field?.Dispose();
            field = value;
        }
    }

    public void Replace(SKImage image)
    {
        Dispose();
        Image = image;
    }

    public void Dispose()
    {
        Shader = null;
        Image.Dispose();
    }
}
