namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>The first ten levels, in rising difficulty. Every one can be won.</summary>
public static class AuthoredLevels
{
    public static readonly IReadOnlyList<Level> All =
    [
        // The tutorial points at these very cells.
        Level.Parse("""
            aab
            bba
            """),

        // A first stack: 24 tiles of 4 icons.
        Level.Parse("""
            ddca  bab
            dabb  b.a
            dadc  bdc
            ccca
            """),

        // A diamond: 30 tiles of 5 icons.
        Level.Parse("""
            ..h..  .gg.  .g.
            .gkk.  lhlk  fgk
            llkfk  llhf  .f.
            .hgf.  .fh.
            ..h..
            """),

        // A heart: 45 tiles of 8 icons.
        Level.Parse("""
            .dc.gg.  .e..f.  .....
            jcgccbd  djdeff  .f.d.
            cjadbja  .egje.  .c.e.
            .bbjfg.  ..ag..  .....
            ..feb..  ......
            ...b...
            """),

        // Four towers: 57 tiles of 10 icons.
        Level.Parse("""
            cla.cfb  al..jk  d...f
            ffb.ljb  bk..ki  .....
            daj.aib  ......  .....
            ...c...  ......  .....
            efa.dfc  id..jl  e...j
            aib.ede  ic..jc
            dle.lei
            """),

        // A ring: 66 tiles of 11 icons.
        Level.Parse("""
            .kgjaf.  .ifji.  .e.h.
            jgblifd  kd..fl  l...f
            ah...ie  b....j  b...b
            fh...al  a....h  g...e
            ej...el  gg..bl  .h.k.
            kbakkag  .ddie.
            .dijhd.
            """),

        // A pyramid: 90 tiles of 12 icons.
        Level.Parse("""
            kjkjgd  dcdjh  eddb  cge  ie  .
            gkbfkh  fhahi  cclj  ihb  gc
            lkbbjc  afkih  jhck  gad
            gclhfj  lfhfj  fbif
            eieiak  jklei
            alcifa
            """),

        // A butterfly: 96 tiles of 13 icons.
        Level.Parse("""
            bj....fa  f.....c  ......  .....
            bic..fmc  hi...el  df..dh  e...b
            faddbekd  lgd.bfm  ecjcfa  .k.g.
            .hmkgae.  .fa.ca.  .mfeg.  .g.b.
            .cldhjd.  .kb.kb.  ig..jl  .....
            iljdhbha  cj...ml  ......
            ike..aee  c.....m
            .a....i.
            """),

        // An hourglass: 120 tiles of 14 icons.
        Level.Parse("""
            cknefnhe  jfhcfmh  .ggmd.  .fbb.  ....
            lbddijgd  .mccjn.  .kjmc.  ..f..  .ke.
            .jlendg.  ..cad..  ..le..  ..i..  ....
            ..bkha..  ...f...  ..dn..  ..b..  .he.
            ...ml...  ...b...  ..df..  .....  ....
            ..dkkl..  ..fjn..  .hiij.  .c.a.
            .kgkgjh.  .lmaab.  .icac.
            ghiejkgi  eaelfih
            illbabga
            """),

        // A castle: 147 tiles of 16 icons.
        Level.Parse("""
            nn.mn.hb  a..f..m  ......  .....  ....  ...
            odecakom  fehbnmi  fljdel  .pfn.  .ad.  .b.
            egebcple  agjicoi  m.gg.i  .kld.  .om.  ...
            .khfdhn.  .jcdod.  .faek.  .poj.  .da.  ...
            .aaojki.  .khgpg.  l.oa.p  .ggj.  ....
            libnlhep  abkikfp  hm..bi  .....
            jbmpacmc  ej...co  l....f
            ghp..lin  dc...bh
            cnf..kaj
            """),
    ];
}
