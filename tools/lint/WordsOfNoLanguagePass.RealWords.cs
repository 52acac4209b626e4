namespace Orvelind.Tools.Lint;

public sealed partial class WordsOfNoLanguagePass
{
    /// <summary>
    /// The words of the shape that the dictionaries of the languages our texts are written in hold: English, German
    /// (the support desk's answers), and French, Spanish, Italian, Portuguese, Dutch and Swedish (the neighbourhood's
    /// names and teams). Taken from the word lists of a Linux distribution, every word of four letters or more that
    /// has the shape; a word of the shape that none of them holds is one of no language.
    /// </summary>
    private const string RealWords = """
        dadivada dadivado dadivar dava dave daver david davide davo davor daza daze dazed dazi dazu deduz deduza deduzi
        deduzida deduzido deduzir deduzira deduzo derezar deriva derivada derivado derivar derivara derivare derivava
        derivavi derivavo derive derived derivera deriverad deriverade deriverar derivi derivo deva deve devedar devedor
        devedora dever devera devez devi devida devido devir devo devodar devora devorada devorado devorador devoradora
        devorar devorara devorava devoraz devore devoro devover deze dezer diradava diradavi diradavo direz diva dive
        dived diver divi divida divide divided divider dividera dividerad dividerade dividerar dividere divideva dividi
        dividida divididera divididero dividido dividir dividira dividivi divido divo divor divora divorare divorava
        divoravi divoravo divori divoro dizer dorerez dorez dova dovare dove dover dovere doveri doveva dovevi dovevo
        dozava dozavada dozavado dozavo doze dozed durava duravi duravo durerez durez dureza duva duved duvida duvidada
        duvidado duvidador duvidadora duvidar duvidara duvidava duvide duvido duvor duze raderez radez rareza rave raved
        raver ravi ravir ravira ravirez raviva ravive raviver ravivera raviverez ravivez raza razada razado razar raze
        razed razor redevez redirez rediviva redivivo redorerez redorez redova reduz reduza reduzi reduzida reduzido
        reduzir reduzira reduzo reva revade revar revede revedor revedora rever revere revered reveza revezada revezado
        revezador revezadora revezar revezara revezava reveze revezo revi revida revidera reviderad reviderade reviderar
        revido revir revira revirada revirado revirar revirara revirava revire revirer revirera revirerez revirez reviro
        reviva revive revived revivedor revivedora reviver revivera revivez revivi revivida revividero revivido revivir
        revivo revor revu reza rezada rezadera rezado rezador rezadora rezar rezara rezava reze rezidiv rezidive
        rezidiver rezo rezura riderez rideva ridevo ridez rirez riva rive riveda rivede riveder rivedere rivedeva
        rivedevi rivedevo rivedi rivedo river rivera riverez rivez rivide rividi rivure riza rizada rizado rizar riziv
        rizo rodadiza rodadizo rodava roderez rodez rove roved rover rovere rovi rovo roza rozadera rozadero rozador
        rozadora rozadura rozar roze rozerode rozo rudez rudeza ruva ruvade ruvar ruvida ruvide ruvidi ruvido vada
        vadade vadar vade vader vadera vado vaduz vara varada varade varadera varadero varado varador varadora varadura
        varar varara varare varav varava varavi varavo varazo vare vari variz varizo varo varor vavo vaza vazada vazado
        vazador vazadora vazadura vazar vazara vazava vaze vazo veda vedada vedado vedador vedadora vedar vedara vedava
        vede veder vedere vedeva vedevi vedevo vedi vedo vedova vedove vedovi vedovo vera veraz vere vereda veredero
        veri vero verover veva vevad vevade vevar veza vezar vezo vida vidare vide vider videra viderez videro videz
        vidi vidure vira virad virada virade virado virador viradora virar virara virare virava viravi viravira viravo
        vire virer virera virerez virez viri viro virure viva vivar vivaz vive vivedor vivedora viver vivera vivere
        viveri vivero viveva vivevi vivevo vivez viveza vivi vivid vivida vivider vividera vividero vivido vividor
        vividora vivir vivo vize vizi vizir vizirado vizo vizor voraz vore voze vozer zade zara zaraza zarazo zaza zazo
        zeda zede zere zeri zero zever ziva zizi zode zora zore zori zover zozo zuda zura zure zurede zuriza zuro zuvor
        zuzar zuzo
        """;
}
