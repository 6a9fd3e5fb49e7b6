using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>An image with a pixels-per-unit multiplier setting. It draws exactly like a plain image; a change of
/// the multiplier only asks for the image's geometry to be rebuilt.</summary>
public class ImagePPU : Image
{
    private float m_PixelsPerUnitMul = 0.5f;

    public float pixelsPerUnitMul
    {
        get => m_PixelsPerUnitMul;
        set
        {
            if (m_PixelsPerUnitMul == value)
            {
                return;
            }

            m_PixelsPerUnitMul = value;
            SetVerticesDirty();
        }
    }
}
