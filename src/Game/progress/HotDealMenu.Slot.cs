using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

public sealed partial class HotDealMenu
{
    /// <summary>One row of the window: a plant in three layers (back, plant, front) or a coin or power-up picture,
    /// and its line.</summary>
    public sealed class Slot
    {
        public SceneObject? gameObject;

        /// <summary>0 the back layer, whose object holds the other two; 1 the plant; 2 the front layer.</summary>
        public Image?[] plantIcons = new Image?[3];

        public Image? coinOrPowerupIcon;

        public Text? description;

        /// <summary>Fills the row: the plant <paramref name="plantIndex"/> at <paramref name="plantValue"/> (-1 for
        /// none, which shows the coin or power-up picture instead), the coin or power-up picture, and the line
        /// when it is not empty.</summary>
        public void Setup(int coinIndex, int powerupIndex, int plantIndex, int plantValue, HotDealMenu hotDealMenu, string description)
        {
            if (plantIndex < 0)
            {
                SetShown(plantIcons[0], false);
                SetShown(coinOrPowerupIcon, true);
            }
            else
            {
                SetSprite(plantIcons[0], MenuSprites.At(hotDealMenu.backPlantIconSprites, plantValue));
                SetSprite(plantIcons[1], MenuSprites.At(hotDealMenu.plantIconSprites, plantIndex));
                SetSprite(plantIcons[2], MenuSprites.At(hotDealMenu.frontPlantIconSprites, plantValue));
                SetShown(plantIcons[0], true);
                SetShown(coinOrPowerupIcon, false);
            }

            if (coinIndex >= 0)
            {
                SetSprite(coinOrPowerupIcon, MenuSprites.At(hotDealMenu.coinsSprites, coinIndex));
            }

            if (powerupIndex >= 0)
            {
                SetSprite(coinOrPowerupIcon, MenuSprites.At(hotDealMenu.powerupsSprites, powerupIndex));
            }

            if (description.Length > 0 && EngineObject.Alive(this.description))
            {
                this.description.Content = description;
            }
        }

        private static void SetShown(Image? image, bool value)
        {
            if (EngineObject.Alive(image))
            {
                image.SceneObject.SetActive(value);
            }
        }

        private static void SetSprite(Image? image, Engine.Rendering.Sprite? sprite)
        {
            if (EngineObject.Alive(image))
            {
                image.Sprite = sprite;
            }
        }
    }
}
