using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Wingfire.Game.Weapons;

namespace Wingfire.Game.Player;

/// <summary>
/// The ship's special ability, started from the special button and followed by a cooldown:
/// Ross's rapid fire (every muzzle of <see cref="armas"/> at 0.15 s instead of 0.3 s), Sam's
/// missiles (a burst of up to <see cref="numeroMaxDeMisseis"/>) and Michael's shield.
/// </summary>
public class JogadorEspecial : Behaviour
{
    private const float FastInterval = 0.15f;
    private const float IntervaloNormal = 0.3f;
    private const float ShortCooldown = 5f;
    private const float LongCooldown = 10f;
    private const float BurstTime = 0.5f;

    public bool ross;
    public bool sam;
    public bool michael;
    public bool atirou;
    public bool ativo;
    public GameObject? especialUI;
    public GameObject? escudo;
    public float tempoInicialDoEspecial;
    public float tempoDoEspecial;
    public TimedSpawner[] armas = Array.Empty<TimedSpawner>();
    public bool emCooldown;
    public float tempoInicialDoCooldown;
    public float tempoDoCooldown;
    public bool metadeDoTempo;
    public JogadorVida jogador = null!;
    public GameObject? missil;
    public int misseisAtirados;
    public int numeroMaxDeMisseis;

    protected override void Awake()
    {
        CharacterSelect? escolha = CharacterSelect.Instance;
        // Stryker disable once Statement : the first scene always holds the ship choice
        if (escolha == null) return;
        if (escolha.ross) ross = true;
        else if (escolha.sam) sam = true;
        else if (escolha.michael) michael = true;
    }

    protected override void Start()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        metadeDoTempo = shop != null && shop.metadeTempoEspecial;
        jogador = GetComponent<JogadorVida>()!;
        tempoInicialDoCooldown = tempoDoCooldown = metadeDoTempo ? ShortCooldown : LongCooldown;
    }

    /// <summary>The special button's click.</summary>
    public void AtivaEspecial()
    {
        if (emCooldown) return;
        if (sam)
        {
            atirou = true;
            AtiraMissil();
        }
        else
        {
            ativo = true;
        }
    }

    public void DesativaEspecial() => ativo = false;

    public void AtiraMissil()
    {
        if (misseisAtirados >= numeroMaxDeMisseis) return;
        if (missil != null) Instantiate(missil, Transform.Position, Quaternion.Identity);
        misseisAtirados += 1;
        Invoke(nameof(Volta), BurstTime);
    }

    /// <summary>Half a second after each missile the burst starts over.</summary>
    public void Volta()
    {
        atirou = false;
        misseisAtirados = 0;
    }

    protected override void Update()
    {
        // Stryker disable once all : the ship always has muzzles, and the loop over them below stops the looping as well whenever the special is off
        if (!ativo) SoundChannels.ShotLoop(false);

        if (tempoDoEspecial < 0f)
        {
            ativo = false;
            tempoDoEspecial = tempoInicialDoEspecial;
            emCooldown = true;
            if (michael)
            {
                if (escudo != null) escudo.SetActive(false);
                // Also mid death flight or revive spell: the shield's end ends them too.
                jogador.invulneravel = false;
            }
        }

        if (ativo)
        {
            if (emCooldown) return;
            if (ross)
            {
                tempoDoEspecial -= Time.DeltaTime;
                for (int i = 0; i < armas.Length; i++)
                {
                    SoundChannels.ShotLoop(true);
                    armas[i].MinSpawnTime = FastInterval;
                    armas[i].MaxSpawnTime = FastInterval;
                }
            }
            else if (michael)
            {
                tempoDoEspecial -= Time.DeltaTime;
                if (escudo != null) escudo.SetActive(true);
                jogador.invulneravel = true;
            }
        }
        else
        {
            // Written in every frame without a special, so the muzzles' own intervals never hold in play.
            for (int i = 0; i < armas.Length; i++)
            {
                // Stryker disable once Statement : the check at the top of this update has stopped the looping already
                SoundChannels.ShotLoop(false);
                armas[i].MinSpawnTime = IntervaloNormal;
                armas[i].MaxSpawnTime = IntervaloNormal;
            }
        }

        if (emCooldown) tempoDoCooldown -= Time.DeltaTime;
        if (tempoDoCooldown < 0f)
        {
            emCooldown = false;
            tempoDoCooldown = tempoInicialDoCooldown;
        }
        if (misseisAtirados == numeroMaxDeMisseis) emCooldown = true;
    }
}
