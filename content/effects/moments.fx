# On the field.
effect Effect/RabbitSummon show
  runes burst=1 life=0.9 size=0.75 spin=140 badge floor color=fff1a8
  column burst=1 life=0.7 size=1.3 width=0:0.3,0.2:1,1:0 color=fff6c2d0
  +dust_ring scale=1.4 color=ffffff
  star burst=7 at=0,0.8 speed=6..9 toss life=0.7 size=0.6..0.9 tumble gold
effect Effect/CarrotOpen show
  +celebration gold scale=1.2
  carrot burst=5 fan speed=10 toss life=0.8 size=0.7 tumble
effect Effect/DNA_Change show
  +shockwave scale=3.4 venom
  puff burst=12 disc=3,4 speed=3..6 drag=4 life=0.6..0.8 size=1.8..2.6 angle=-30..30 pop color=c9f59a
  bubble burst=16 disc=3,4 speed=3..7 drag=3 gravity=-6 life=0.7..1 size=0.7..1.4 shrink violet
# The farm sets the rate, the colours and the size of the bursts.
effect Effect/FX_Farm_Twinkle keep
  twinkle loop at=0,0.6 disc=3,1.8 rise speed=0.6..1.8 life=0.3..0.5 size=0.35..0.75 swell name=Twinkle
  twinkle at=0,0.6 speed=2..10 drag=4 flat=0.75 life=0.4..0.7 size=0.35..0.7 shrink name=Burst
# The road sets the box.
effect Effect/FX_Moon_Motes keep
  twinkle loop rate=20 box=2.75,20 dir=70..110 speed=0.3..0.8 life=1.6..2.4 size=0.4..0.9 swell color=e6f0ff name=root

# In the interface.
effect Effect/FX_Click keep canvas=50
  ring burst=1 life=0.3 size=0.36 spread
  spark burst=5 fan dir=54..414 ring=0.4,0.4 speed=5 drag=7 life=0.35 size=0.55 shrink color=ffe98a
effect Effect/CurrencyEndEffect show canvas=50
  +shockwave color=fff1a8 scale=0.9
  +sparks gold
effect Effect/SeedReadyEffect keep canvas=50
  ring loop for=1 burst=1 life=0.9 size=0.48 grow=0:0.55,1:1 fade color=ffe98a
  twinkle loop rate=5 ring=1.2,1.2 life=0.6 size=0.5..0.8 swell color=fff6c2
effect Effect/Text_Effect_40 show canvas=95
  +celebration gold scale=0.6
effect Effect/Text_Effect_45 show canvas=50
  +celebration gold scale=1.4
effect Effect/FX_BuildUpgrade keep canvas=60
  +celebration gold scale=1.5
  arrow_up rate=16 for=0.6 box=5,2 rise speed=4 life=0.7 size=0.8..1.2 swell green
  confetti burst=12 speed=7..13 toss life=1.1 tumble water
  confetti burst=12 speed=7..13 toss life=1.1 tumble red
effect Effect/FX_Hit_FightClub_Player show canvas=70
  +smack gold scale=1.5
  +sparks color=fff6c2 scale=1.3
effect Effect/FX_Hit_FightClub_Enemy show canvas=70
  +smack red scale=1.5
  +sparks color=ffd9c2 scale=1.3

# A burst in the colour of each grade.
effect Effect/FX_Grade_Normal show canvas=50
  +celebration color=f0e6d6
effect Effect/FX_Grade_Magic show canvas=50
  +celebration green
effect Effect/FX_Grade_Rare show canvas=50
  +celebration water
effect Effect/FX_Grade_Epic show canvas=50
  +celebration violet scale=1.1
effect Effect/FX_Grade_Legend show canvas=50
  +celebration gold scale=1.2
effect Effect/FX_Grade_Myth show canvas=50
  +celebration red scale=1.3
