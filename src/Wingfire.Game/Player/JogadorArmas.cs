using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Player;

/// <summary>
/// The weapon level: three groups of muzzles under the ship, one switched on at a time to match the
/// flags. <see cref="Level3"/> wins over <see cref="Level2"/>; neither is level 1.
/// </summary>
public class JogadorArmas : Behaviour
{
    public bool Level2;
    public bool Level3;
    public GameObject ArmasLvl1 = null!;
    public GameObject ArmasLvl2 = null!;
    public GameObject ArmasLvl3 = null!;

    protected override void Start()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        if (shop == null) return;
        if (shop.jogadorLvl == 2) Level2 = true;
        if (shop.jogadorLvl == 3) Level3 = true;
    }

    protected override void Update()
    {
        if (Level2)
        {
            ArmasLvl1.SetActive(false);
            ArmasLvl2.SetActive(true);
        }
        if (Level3)
        {
            Level2 = false;
            ArmasLvl1.SetActive(false);
            ArmasLvl2.SetActive(false);
            ArmasLvl3.SetActive(true);
        }
        if (!Level2 && !Level3)
        {
            ArmasLvl1.SetActive(true);
            ArmasLvl2.SetActive(false);
            ArmasLvl3.SetActive(false);
        }
    }
}
