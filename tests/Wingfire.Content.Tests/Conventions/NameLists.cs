namespace Wingfire.Content.Tests.Conventions;

/// <summary>
/// The vocabulary of the names test: the game's documented names that hold a Portuguese word (they
/// stay exactly as the game's documents give them), and the Portuguese words the code has used, by
/// which a name that is not documented is told apart from an English one.
/// </summary>
internal static class NameLists
{
    /// <summary>Documented names: components, fields, operations, keys, tags, sounds and scenes, letter for letter.</summary>
    public static readonly string[] Documented =
    [
        "AlteraSpeed", "Animacao", "Animacao01", "Animacao02", "Animacao03", "Animacao04", "Animacao05", "Animacao06",
        "Animacao07", "Animacao08", "Animacao09", "Animacao10", "Animacoes", "Arma1", "Arma2", "ArmaBulletHell",
        "ArmasLvl1", "ArmasLvl2", "ArmasLvl3", "Atira1", "Atira2", "AtiraMissil", "AtivaAnim", "AtivaEspecial",
        "AtivaExplosao", "AtivaMichael", "AtivaMissil", "AtivaObjeto", "AtivaObjetos", "AtivaRoss", "AtivaSam", "AtivaSemMoedasUI",
        "Ativos", "AtualizaEstado", "AtualizaFichaUI", "AumentaPontos", "AumentaPontosButton", "AumentaVidasMax", "AumentarVelParallax", "AumentarVidaMax",
        "BossBrainFase3_e_4", "BossBrainFase5", "BossBrainFase6", "CanhaoDuplo", "CanhaoSimples", "CarregaCena", "ChamaAd", "ChamaLoja",
        "ChecaFase", "ComprarAumentaPontos", "ComprarExplosaoHit", "ComprarIma", "ComprarInicioUpgrade", "ComprarMetadeTempo", "ComprarVidasMax", "ControleAnimacao",
        "ControleAnimacaoGenerico", "Creditos", "Cura", "Dano2", "Dano3", "Dano4", "DanoFinal", "DefineAnimacao",
        "DefineMovimentacao", "DesativaEspecial", "DesativaObjeto", "DesativaSom", "Destruir", "DiagonalEsq", "EscolhePersonagem", "EspecialButton",
        "EspecialMichael", "EspecialRoss", "EspecialSam", "EstadoDasFases", "EstadosDaLoja", "Explosao", "Explosao1", "Explosao2",
        "ExplosaoHit", "ExplosaoHitButton", "FichasManager", "GoFase2", "HorizontalEsq", "Idioma", "ImaDeItensButton", "Inativos",
        "Infectado", "InicioUpgradeButton", "Inimigo", "InimigoADistancia", "InimigoTipo2", "JogadorAnimacoes", "JogadorArmas", "JogadorEspecial",
        "JogadorMovimentacao", "JogadorMovimentoTouch", "JogadorPontos", "JogadorVida", "KeyPremiadoAndriod", "KeyPremiadoApple", "LigaMorreu", "LimiteBoss",
        "LimiteDir", "LimiteEsq", "MetadeCooldownButton", "MiniBossFase3e4", "MiniBossFase4", "MiniBossFase5e6", "Missil", "MissilJogador",
        "Monetizacao", "Morrer", "MostraFicha", "Movimentacoes", "Movimento", "MusicaCreditos", "MusicaFase5_6", "MusicaVitoria",
        "NomeCena", "OceanoHori01", "OceanoHori02", "OceanoHori03", "OceanoHori04", "OceanoReto01", "OceanoReto02", "OceanoReto03",
        "OceanoReto04", "Ouro", "PauseSom", "PegouInfectado", "PlaySom", "Premiado", "ReduzirVelParallax", "RemovePontos",
        "ResetMorreu", "ResetTempoNaPosicao", "ResetVezesJogadas", "RetomaTimeScale", "Reviver", "SalvaAlteracoes", "SalvaFichas", "SalvaPrimeiraVez",
        "SalvaSpeed", "SelecionaAnimacao", "SelecionarUmaMovimentacao", "SelecioneUmaAnimacao", "SeletorDeFase", "SensibilidadeSlider", "SomaAnuncio", "SomaCombo",
        "SomaFicha", "SomaFichas", "SomaNoInico", "SomaOuro", "SomaPontos", "StopSom", "TempoInvuneravel", "TentarDeNovo",
        "Teste", "TiraLoopTiro", "Tiro", "TiroBulletHell", "TiroInimigo", "TiroJogador", "TocaExplosao", "TocaSom",
        "TrocaDestino", "TrocaFaseAnim", "TrocaIconeVida", "TrocaMusicaBoss", "TrocaSkin", "TrocaVolume", "TrocaVolumeBoss", "UpdateEstados",
        "UpdateFichas", "VidasMaxButton", "Volta", "VoltaParaOMenu", "ZeraMoedasGanhasTxt", "acelera", "alvoAtual", "anunciosText",
        "anunciosTocados", "arma", "armaBulletHell", "armaBulletHell1", "armaBulletHell2", "armaNormal", "armaNormal1", "armaNormal2",
        "armaNormal3", "armaNormal4", "armaNormal5", "armas", "atirou", "ativo", "aumentaPontos", "aumentar",
        "blockUIFase2", "blockUIFase6", "botao", "botaoFase2", "botaoFase6", "botaoText", "cenaParaCarregar", "chamaLoja",
        "comboAtual", "desativa", "desativar", "efeito", "emCooldown", "escudo", "especialMiachel", "especialRoss",
        "especialSam", "especialUI", "estadoFase2", "estadoFase3", "estadoFase4", "estadoFase5", "estadoFase6", "estadoMichael",
        "estadoRoss", "estadoSam", "estavaAtivo", "explosaoHit", "fase", "fase2", "fase3", "fase4",
        "fase5", "fase6", "fichaString", "fichas", "fichasText", "gameContinuar", "gameJogarNovamente", "gameMenuPrincipal",
        "icone", "idiomaSelecionado", "inativos", "infectado", "infectados", "intervalo", "inverso", "invulneravel",
        "jaExplodiu", "jogador", "jogadorArmas", "jogadorEspecial", "jogadorLvl", "jogadorMovimentacao", "jogadorMovimentoTouch", "jogadorVida",
        "jogadorVidaMax", "levelAtual", "limiteVida", "mensagemSemFichas", "menuPrincipalIniciar", "menuPrincipalRanking", "menuPrincipalSair", "metadeDoTempo",
        "metadeTempoEspecial", "misseisAtirados", "missil", "moedas", "moedasGanhas", "moedasText", "moedasTxt", "morreu",
        "movimentacoes", "movimento", "naveMichael", "naveRoss", "naveSam", "nome", "numero", "numeroMaxDeMisseis",
        "objetoAtivo", "objetoInativo", "ouro", "ouroText", "ourosCriados", "outroMiniBoss", "painelSemFichas", "pausado",
        "pontos", "pontosDoInfectado", "pontosInCombo", "pontosMultiplier", "pontosText", "pontosTxt", "posicao1", "posicao1Stage2",
        "posicao2", "posicao2Stage2", "posicao3", "posicao3Stage2", "posicao4", "posicao4Stage2", "posicaoCima", "posicoesEstagio1",
        "posicoesEstagio2", "powerUpsCriados", "preco", "precoText", "primeiraVez", "primeiraVezLoja", "primeiroToque", "probabilidade",
        "projetil", "qtdFichasAtual", "reduz", "reduzMusicaFase", "semMoedasUI", "soma", "sons", "spawnInimigoDir",
        "spawnInimigoEsq", "tanque", "telaInicial", "tempoDoCombo", "tempoDoCooldown", "tempoDoEspecial", "tempoInicialDoCombo", "tempoInicialDoCooldown",
        "tempoInicialDoEspecial", "tempoNaPosicao", "tempoParaSalvar", "teste", "tiraFicha", "tiro", "tocaSom", "txtContinuar",
        "txtJogarNovamete", "txtMenuPrincipal", "txtMenuPrincipalGameOver", "txtSair", "txtSemFichas", "valor", "vel", "velMax",
        "velMin", "velX", "velY", "verificaFichas", "vezesAumentado", "vida", "vidas", "vidasGanhas",
        "vidasMax", "vidasText", "volMaxFase", "volMinFase",
    ];

    /// <summary>Portuguese words, lower case, as they appear split out of camel-case names.</summary>
    public static readonly string[] PortugueseWords =
    [
        "aberta", "acelera", "aceleracao", "altera", "alteracoes", "alvo", "andamento", "animacao", "animacoes", "anuncio", "anuncios", "ao",
        "arma", "armas", "atira", "atirados", "atirou", "ativa", "ativo", "ativos", "atraso", "atual", "atualiza", "aumenta",
        "aumentado", "aumentar", "autoria", "bloqueia", "bloqueio", "botao", "canais", "canal", "canhao", "carrega", "carregar", "cena",
        "chama", "chave", "checa", "cima", "coleta", "compra", "comprado", "comprar", "compras", "confere", "conjunto", "consolo",
        "continuar", "controlador", "controle", "creditos", "criados", "cura", "curto", "da", "dano", "das", "de", "desativa",
        "desativar", "destino", "destruir", "direcao", "distancia", "do", "dono", "duplo", "duracao", "efeito", "eixo", "em",
        "encontra", "entregou", "escolha", "escolhe", "escudo", "especial", "esq", "estado", "estados", "estagio", "estava", "etiqueta",
        "explodiu", "explosao", "falha", "fase", "fases", "fecha", "fechar", "ficha", "fichas", "fim", "foco", "fonte",
        "ganhas", "generico", "icone", "idioma", "ima", "imagem", "inativo", "inativos", "infectado", "infectados", "iniciais", "inicial",
        "iniciar", "inicio", "inico", "inimigo", "intacto", "intervalo", "inverso", "invulneravel", "invuneravel", "ja", "jogadas", "jogador",
        "jogar", "jogo", "legenda", "legendas", "liga", "limite", "loja", "longo", "marca", "maximo", "mensagem", "metade",
        "misseis", "missil", "moeda", "moedas", "monetizacao", "morrer", "morreu", "morta", "morte", "mostra", "movimentacao", "movimentacoes",
        "movimento", "na", "nave", "negado", "nivel", "nome", "novamente", "novamete", "novo", "numero", "objeto", "objetos",
        "oceano", "olhar", "ouro", "ouros", "outro", "padrao", "paga", "paineis", "painel", "para", "parar", "passo",
        "pausado", "pegou", "percorrido", "personagem", "pertence", "ponto", "pontos", "por", "portugues", "posicao", "posicoes", "positivo",
        "preco", "preenche", "premiado", "primeira", "primeiro", "principal", "probabilidade", "projetil", "qtd", "quadro", "quarta", "rajada",
        "rajadas", "rapido", "recompensa", "reduz", "reduzir", "registro", "restaura", "resultado", "reto", "retoma", "retorno", "reviver",
        "rotulo", "saida", "sair", "salva", "salvar", "secundario", "segue", "seguinte", "segunda", "seleciona", "selecionado", "selecionar",
        "selecione", "seletor", "sem", "sensibilidade", "servico", "simples", "som", "soma", "sons", "tamanho", "tanque", "tela",
        "tempo", "tentar", "terceira", "teste", "texto", "textos", "tipo", "tira", "tiro", "toca", "tocados", "tocar",
        "toque", "troca", "ultimo", "uma", "unidade", "valor", "vel", "velocidade", "verifica", "veste", "vez", "vezes",
        "vida", "vidas", "vitoria", "volta", "voltar", "zera", "zona",
    ];
}
